using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessaroo.Services.Device;

/// <summary>
/// Hands a link to the system's opener as one argument of a process started without a shell, so that
/// nothing in the link can become a command or an option.
/// </summary>
public static class UrlOpener
{
    /// <summary>The opener of Windows.</summary>
    public const string WindowsOpener = "explorer.exe";

    /// <summary>The schemes a desktop opens: mail and web pages (a phone's store address is not among them).</summary>
    private static readonly string[] allowedSchemes = ["mailto", "http", "https"];

    /// <summary>Whether a link is one the game may open: absolute, of an allowed scheme, without control characters.</summary>
    public static bool IsAllowed(string url) =>
        url.Length > 0
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <summary>How the system of <paramref name="platform"/> opens a link; null for a link that is not allowed.</summary>
    public static ProcessStartInfo? StartInfoFor(string url, OSPlatform platform)
    {
        if (!IsAllowed(url))
            return null;
        var opener = platform == OSPlatform.Windows ? WindowsOpener
            : platform == OSPlatform.OSX ? "open"
            : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    public static OSPlatform CurrentPlatform =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
        : OSPlatform.Linux;
}
