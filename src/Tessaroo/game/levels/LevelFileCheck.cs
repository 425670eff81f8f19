/*
 * Deserialises a level text, then checks the result from the outside in and returns the first
 * problem found, or null when the level passes. The deserialised object carries no positions, so
 * line numbers come from a second pass over the same text, which maps the path of each object and
 * array to its starting line. That pass runs only when a problem asks for a line.
 */
using System.Text;
using System.Text.Json;

namespace Tessaroo.Game;

/// <summary>
/// Checks a level file's text as the content build needs it: well-formed JSON of the level format, every
/// offset and point with both coordinates, and a tile count that is a multiple of 3. A problem names its line.
/// </summary>
public static class LevelFileCheck
{
    /// <summary>A problem at a 1-based line of the file.</summary>
    public sealed record Problem(int Line, string Message);

    /// <summary>
    /// The level is set whenever deserialising yields an object, even if a problem is returned as
    /// well, so a null result is the sign of success, not a non-null level.
    /// </summary>
    public static Problem? Check(string text, out Level? level)
    {
        level = null;
        try
        {
            level = JsonSerializer.Deserialize(text, LevelJson.Default.Level);
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0 and may have none, hence the fallback to 0 and the
            // added 1.
            return new Problem((int)(e.LineNumber ?? 0) + 1, "not a level: " + FirstLine(e.Message));
        }

        if (level is null)
            return new Problem(1, "not a level: the file holds no object");

        var lines = new Lazy<Dictionary<string, int>>(() => LinesOfPaths(text));
        int LineOf(string path) => lines.Value.GetValueOrDefault(path, 1);

        if (level.Layers is null)
            return new Problem(1, "no \"Layers\"");
        if (level.LayerPoint is not { Count: >= 2 })
            return new Problem(LineOf("LayerPoint"), "the board's \"LayerPoint\" needs x and y");
        for (var i = 0; i < level.Layers.Count; i++)
        {
            var layer = level.Layers[i];
            if (layer is null)
                return new Problem(LineOf($"Layers[{i}]"), $"layer {i} is empty");
            if (layer.LayerPoint is not { Count: >= 2 })
                return new Problem(LineOf($"Layers[{i}]"), $"layer {i}'s \"LayerPoint\" needs x and y");
            if (layer.TilePoints is null)
                return new Problem(LineOf($"Layers[{i}]"), $"layer {i} has no \"TilePoints\"");
            for (var j = 0; j < layer.TilePoints.Count; j++)
            {
                if (layer.TilePoints[j] is not { Count: >= 2 })
                    return new Problem(LineOf($"Layers[{i}].TilePoints[{j}]"), $"tile {j} of layer {i} needs x and y");
            }
        }

        // Counting waits until the loop has ruled out null layers, which TileCount would
        // dereference. A level with 0 tiles passes, as 0 is a multiple of 3.
        var count = level.TileCount();
        if (count % 3 != 0)
            return new Problem(LineOf("Layers"), $"{count} tiles, not a multiple of 3");
        return null;
    }

    private static string FirstLine(string message) => message.Split('\n')[0].Trim();

    /// <summary>The line on which each object and array of the document starts, by its path (Layers[2].TilePoints[5]).</summary>
    private static Dictionary<string, int> LinesOfPaths(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var result = new Dictionary<string, int>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true });
        var path = new Stack<(string Path, int Next, bool Array)>();
        string? property = null;
        var line = 1;
        long scanned = 0;

        // Names the value about to be read and, inside an array, moves the parent's index on. With
        // ("Layers", 2, true) on top it returns "Layers[2]" and leaves index 3 for the next
        // element. The root's path is empty, so its properties get no leading dot.
        string ChildPath()
        {
            if (path.Count == 0)
                return "";
            var (parent, next, array) = path.Pop();
            var child = array ? $"{parent}[{next}]" : parent.Length == 0 ? property ?? "" : $"{parent}.{property}";
            path.Push((parent, array ? next + 1 : next, array));
            return child;
        }

        try
        {
            while (reader.Read())
            {
                // Counts the newlines before the token; scanned never moves back, so each byte is
                // examined at most once.
                for (; scanned < reader.TokenStartIndex; scanned++)
                {
                    if (bytes[scanned] == (byte)'\n')
                        line++;
                }

                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        property = reader.GetString();
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        var at = ChildPath();
                        result.TryAdd(at, line);
                        path.Push((at, 0, reader.TokenType == JsonTokenType.StartArray));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        path.Pop();
                        break;
                    default:
                        // Plain values get no entry, but the call must still advance an enclosing
                        // array's index: in [5, {}] the object is element 1.
                        ChildPath();
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The text already deserialised; a reader problem here only loses line numbers.
        }

        return result;
    }
}
