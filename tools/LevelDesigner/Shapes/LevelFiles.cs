/*
 * Converts between half-tile cells and file units, then to JSON text. ToLevel is also the way
 * BoardBuilder gets a Level to measure, so its offsets must stay reversible; ToJson only formats
 * what it is given.
 */
using System.Globalization;
using System.Text;
using Tessaroo.Game;

namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>Turns a designed board into the level format, and writes level files for a person to read: one row of tiles to a line.</summary>
public static class LevelFiles
{
    /// <summary>File units in a half tile.</summary>
    public const int HalfTile = 50;

    /// <summary>
    /// Needs at least one cell, since Min and Max throw on an empty sequence. Layers keep the
    /// board's order, and BoardBuilder.Finish relies on that when it uses a layer index on its own
    /// lists.
    /// </summary>
    public static Level ToLevel(Board board, int calendarTime = 0, int strategy = 0)
    {
        var cells = board.Layers.SelectMany(l => l).ToList();
        var minY = cells.Min(c => c.Y);
        var maxY = cells.Max(c => c.Y);
        var minX = cells.Min(c => c.X);
        var maxX = cells.Max(c => c.X);
        // Puts the middle of the outermost cells on the origin: x from -2 to 4 gives -50, and the
        // tile centres then span -150 to 150.
        var level = new Level
        {
            LayerPoint = [-(minX + maxX) * HalfTile / 2, -(minY + maxY) * HalfTile / 2],
            Layers = [],
            CalendarTime = calendarTime,
            Strategy = strategy,
        };
        foreach (var layer in board.Layers)
        {
            // A layer that lies half a tile off the whole-tile grid says so in its offset.
            var px = layer.All(c => (c.X & 1) == 1) ? 1 : 0;
            // The bit test also holds for negative cells, where % 2 would give -1. Rows at y = -1
            // and 1 get offset 50 and points at -100 and 0; a layer of mixed parity keeps offset
            // 0.
            var py = layer.All(c => (c.Y & 1) == 1) ? 1 : 0;
            var points = layer.Select(c => new List<int> { (c.X - px) * HalfTile, (c.Y - py) * HalfTile }).ToList();
            // The sort may change the order, so a tile's index here is not its index in the board;
            // offset plus point, divided by HalfTile, gives the cell back.
            level.Layers.Add(new Layer { LayerPoint = [px * HalfTile, py * HalfTile], TilePoints = LevelParser.SortByReadingOrder(points) });
        }

        return level;
    }

    public static string ToJson(Level level)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"Layers\": [\n");
        var layers = level.Layers!;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            text.Append("    {\n      \"LayerPoint\": ").Append(Pair(layer.LayerPoint!)).Append(",\n      \"TilePoints\": [\n");
            // Groups come in the order of first appearance, so the lines follow the order of the
            // points.
            var rows = layer.TilePoints!.GroupBy(p => p[1]).ToList();
            for (var r = 0; r < rows.Count; r++)
            {
                text.Append("        ").Append(string.Join(", ", rows[r].Select(Pair)));
                text.Append(r < rows.Count - 1 ? ",\n" : "\n");
            }

            text.Append("      ]\n    }").Append(i < layers.Count - 1 ? ",\n" : "\n");
        }

        text.Append("  ],\n  \"LayerPoint\": ").Append(Pair(level.LayerPoint!));
        if (level.CalendarTime != 0)
            text.Append(",\n  \"CalendarTime\": ").Append(level.CalendarTime.ToString(CultureInfo.InvariantCulture));
        if (level.Strategy != 0)
            text.Append(",\n  \"Strategy\": ").Append(level.Strategy.ToString(CultureInfo.InvariantCulture));
        text.Append("\n}\n");
        return text.ToString();
    }

    private static string Pair(List<int> p) => $"[{p[0].ToString(CultureInfo.InvariantCulture)}, {p[1].ToString(CultureInfo.InvariantCulture)}]";
}
