namespace Tessaroo.ContentBuilder.Pipeline;

/// <summary>One step of the content build: turns a group of sources into baked files and manifest entries.</summary>
public interface IStage
{
    /// <summary>Short name, also the name of the stage's stamp file.</summary>
    string Name { get; }

    /// <summary>Every source file the stage reads; a change to any of them (or to the builder) reruns it.</summary>
    IEnumerable<string> Inputs(string sourceRoot);

    /// <summary>Bakes the stage's files into <see cref="StageContext.OutRoot"/> and records their addresses.</summary>
    void Run(StageContext context);
}
