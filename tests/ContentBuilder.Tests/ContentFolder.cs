using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.ContentBuilder.Tables;

namespace Tessaroo.ContentBuilder.Tests;

/// <summary>A throw-away content/ folder with table sources, and a place to bake it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tessaroo-content-" + Guid.NewGuid().ToString("N"));

    public string Source => Path.Combine(root, "content");

    public string Out => Path.Combine(root, "out");

    public string Table(string name, string csv)
    {
        var path = Path.Combine(Source, TablesStage.SourceFolder, name + ".csv");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, csv);
        return path;
    }

    /// <summary>Runs the whole build with the tables stage and returns the baked table file.</summary>
    public byte[] Bake()
    {
        Directory.CreateDirectory(Source);
        new Builder([new TablesStage()]).Run(Source, Out, null, TextWriter.Null);
        return File.ReadAllBytes(Path.Combine(Out, "GameRes", TablesStage.BakedPath));
    }

    public string Manifest() => File.ReadAllText(Path.Combine(Out, "GameRes", Builder.ManifestName));

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
