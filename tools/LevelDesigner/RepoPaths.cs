namespace Tessaroo.LevelDesigner;

/// <summary>Finds the repository the designer works in: the folder above that holds the solution.</summary>
public static class RepoPaths
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessaroo.sln")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("run the designer inside the repository");
    }
}
