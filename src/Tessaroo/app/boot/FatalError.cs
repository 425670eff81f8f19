namespace Tessaroo.App.Boot;

/// <summary>What stops the game for good at start (a missing or damaged table file, say); the host reports it.</summary>
public static class FatalError
{
    public static string? Message { get; private set; }

    /// <summary>Records the first fatal error: the file and the reason.</summary>
    public static void Raise(string file, string reason) => Message ??= $"{file}: {reason}";
}
