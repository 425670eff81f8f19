/*
 * Collects the numbers in the first column of the level table's CSV into a set, stopping with a
 * ContentException at the first line that breaks the expected shape.
 */
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Levels;

/// <summary>The level numbers that have a row in the level table, as the content build checks them.</summary>
internal static class LevelTableIds
{
    public static HashSet<int> Read(string path)
    {
        if (!File.Exists(path))
            throw new ContentException(path, 0, "the level table is missing");
        var ids = new HashSet<int>();
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || !lines[0].Split(',').Select(c => c.Trim()).SequenceEqual(["Id", "Typecount", "Typerange", "Avgscore"]))
            throw new ContentException(path, 1, "the header must be Id,Typecount,Typerange,Avgscore");
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var cells = lines[i].Split(',');
            // The first cell must hold a number, while the other three may be empty: "12,,,"
            // passes and ",1,2,3" stops the build. i counts from 0, so i + 1 is the line in the
            // file.
            if (cells.Length != 4 || !int.TryParse(cells[0], out var id) || cells.Skip(1).Any(c => c.Length > 0 && !int.TryParse(c, out _)))
                throw new ContentException(path, i + 1, "a row is four whole numbers");
            ids.Add(id);
        }

        return ids;
    }
}
