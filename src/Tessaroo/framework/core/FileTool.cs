namespace Corvane;

/// <summary>File listings of one folder.</summary>
public class FileTool
{
    /// <summary>The names, with extension and without folder, of the files directly inside <paramref name="folderPath"/> that match the pattern.</summary>
    public static List<string> GetFileNames(string folderPath, string searchPattern) =>
        [.. Directory.EnumerateFiles(folderPath, searchPattern, SearchOption.TopDirectoryOnly).Select(Path.GetFileName).OfType<string>()];

    /// <summary>The full paths of the same files.</summary>
    public static List<string> GetFileFullNames(string folderPath, string searchPattern) =>
        [.. Directory.EnumerateFiles(folderPath, searchPattern, SearchOption.TopDirectoryOnly).Select(Path.GetFullPath)];
}
