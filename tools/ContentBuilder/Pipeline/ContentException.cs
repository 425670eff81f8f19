namespace Tessaroo.ContentBuilder.Pipeline;

/// <summary>A bad source: stops the build with its file and line.</summary>
public sealed class ContentException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;
    public int Line { get; } = line;

    public override string ToString() => Line > 0 ? $"{File}({Line}): {Message}" : $"{File}: {Message}";
}
