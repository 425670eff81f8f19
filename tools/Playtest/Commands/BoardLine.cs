using System.Globalization;

namespace Tessaroo.Playtest.Commands;

/// <summary>One line of the desktop game's board probe: the state, the bar's kinds and the open tiles in window pixels.</summary>
public sealed record BoardLine(string State, bool Guiding, IReadOnlyList<int> Bar, IReadOnlyList<BoardLine.OpenTile> Tiles)
{
    /// <summary>An open tile: its kind, the middle of its face in window pixels, and whether the tutorial points at it.</summary>
    public sealed record OpenTile(int Kind, int X, int Y, bool Pointed);

    /// <summary>Reads a probe line; an empty or unknown line is a board with nothing to tap.</summary>
    public static BoardLine Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return new BoardLine("", false, [], []);
        var bar = new List<int>();
        var tiles = new List<OpenTile>();
        foreach (var word in words.Skip(1))
        {
            if (word.StartsWith("bar=", StringComparison.Ordinal))
            {
                bar.AddRange(word[4..].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(k => int.Parse(k, CultureInfo.InvariantCulture)));
                continue;
            }

            var tile = word.StartsWith("tiles=", StringComparison.Ordinal) ? word[6..] : word;
            var at = tile.IndexOf('@');
            if (at <= 0)
                continue;
            var pointed = tile.EndsWith('*');
            var xy = tile[(at + 1)..].TrimEnd('*').Split(',');
            tiles.Add(new OpenTile(int.Parse(tile[..at], CultureInfo.InvariantCulture), int.Parse(xy[0], CultureInfo.InvariantCulture),
                int.Parse(xy[1], CultureInfo.InvariantCulture), pointed));
        }

        return new BoardLine(words[0], words.Length > 1 && words[1] == "guiding", bar, tiles);
    }

    /// <summary>
    /// The tile a careful player taps: the one the tutorial points at, else one that joins the kind the bar holds
    /// most of, else one of the kind with the most open tiles.
    /// </summary>
    public OpenTile Pick()
    {
        if (Tiles.FirstOrDefault(t => t.Pointed) is { } pointed)
            return pointed;
        foreach (var kind in Bar.GroupBy(k => k).OrderByDescending(g => g.Count()).Select(g => g.Key))
        {
            if (Tiles.FirstOrDefault(t => t.Kind == kind) is { } match)
                return match;
        }

        return Tiles.GroupBy(t => t.Kind).OrderByDescending(g => g.Count()).First().First();
    }
}
