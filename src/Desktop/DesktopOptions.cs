namespace Tessaroo.Desktop;

/// <summary>The command line of the desktop game.</summary>
internal sealed record DesktopOptions(string DataDir, int? Width, int? Height, bool Log, bool Dev, string? Probe = null);
