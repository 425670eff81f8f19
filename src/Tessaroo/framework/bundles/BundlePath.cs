namespace Corvane;

/// <summary>Where a bundle's file goes: always inside the bundle folder, whatever its name says.</summary>
public static class BundlePath
{
    /// <summary>
    /// The file of <paramref name="bundleName"/> below <paramref name="folder"/>, or null when the name is empty,
    /// rooted, holds a backslash or a "." or ".." segment, or would otherwise lead out of the folder.
    /// </summary>
    public static string? Resolve(string folder, string bundleName)
    {
        if (bundleName.Length == 0 || bundleName.Contains('\\') || bundleName.Contains('\0') || Path.IsPathRooted(bundleName)
            || bundleName.Split('/').Any(segment => segment is "" or "." or ".."))
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, bundleName));
        return full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A base address and a bundle name joined with slashes, each segment of the name escaped.</summary>
    public static string JoinUrl(string baseUrl, string folder, string bundleName) =>
        string.Join('/', [baseUrl.TrimEnd('/'), Uri.EscapeDataString(folder), .. bundleName.Split('/').Select(Uri.EscapeDataString)]);
}
