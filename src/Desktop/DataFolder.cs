namespace Tessaroo.Desktop;

/// <summary>Makes the player's data folder and proves it takes a file, or says in one line why it cannot be used.</summary>
internal static class DataFolder
{
    private const int ReadOnlyFileSystem = 30; // EROFS, on Linux and macOS alike

    /// <summary>The reason <paramref name="folder"/> cannot hold the game's files, or null once it is there and writable.</summary>
    public static string? Problem(string folder)
    {
        // Where the system names no home, the per-user folder comes out relative: never the working folder.
        if (!Path.IsPathFullyQualified(folder))
            return $"there is no home folder to keep the game's files in (the data folder came out as '{folder}')";
        try
        {
            if (FileInTheWay(folder) is { } file)
                return $"the data folder {folder} cannot be made: {file} is a file, not a folder";
            Directory.CreateDirectory(folder);
            using (new FileStream(Path.Combine(folder, $".writable-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be used: no permission to write in {NearestFolder(folder)}";
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            return $"the data folder {folder} cannot be used: {NearestFolder(folder)} is on a read-only file system";
        }
        catch (IOException e)
        {
            return $"the data folder {folder} cannot be used: {e.Message}";
        }
    }

    // The folder itself or the first of its parents that is a file.
    private static string? FileInTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
            if (Directory.Exists(path))
                return null;
        }

        return null;
    }

    // The folder, or its nearest parent that exists: where a write was refused.
    private static string NearestFolder(string folder)
    {
        var path = Path.GetFullPath(folder);
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { } parent)
            path = parent;
        return path;
    }
}
