namespace Tessaroo.Engine.Assets;

/// <summary>A content file the game cannot start without is missing or malformed.</summary>
public sealed class ContentMissingException(string file, string reason) : Exception($"{file}: {reason}")
{
    public string File { get; } = file;
    public string Reason { get; } = reason;
}
