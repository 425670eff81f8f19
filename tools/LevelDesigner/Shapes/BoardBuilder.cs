using Tessaroo.Game;

namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>
/// Builds boards of a family: the bottom layer from the silhouette on a grid of whole tiles, each upper
/// layer resting fully on the one below at whole or half-tile steps, side stacks where the family has them;
/// then trims what a tall stack would hide and makes the count a multiple of 3.
/// </summary>
public static class BoardBuilder
{
    /// <summary>The layers a family gives on a grid of w by h tiles, up to <paramref name="maxLayers"/>.</summary>
    public static List<List<Cell>> Layers(Family family, StackStyle style, int w, int h, int maxLayers)
    {
        var layers = new List<List<Cell>> { BottomLayer(family, w, h) };
        for (var k = 1; k < maxLayers; k++)
        {
            var shrink = 1 - k * style.Shrink;
            if (shrink < 0.25)
                break;
            var lower = layers[^1].ToHashSet();
            var under = style.Under(k);
            var candidates = new HashSet<Cell>();
            foreach (var q in lower)
            {
                foreach (var d in under)
                    candidates.Add(new Cell(q.X - d.X, q.Y - d.Y));
            }

            var layer = candidates
                .Where(p => under.All(d => lower.Contains(new Cell(p.X + d.X, p.Y + d.Y))))
                .Where(p => family.Contains(p.X / (double)w / shrink, p.Y / (double)h / shrink))
                .OrderBy(p => -p.Y).ThenBy(p => p.X)
                .ToList();
            if (layer.Count == 0)
                break;
            layers.Add(layer);
        }

        return layers;
    }

    private static List<Cell> BottomLayer(Family family, int w, int h)
    {
        var cells = new List<Cell>();
        for (var r = h - 1; r >= 0; r--)
        {
            var y = 2 * r - (h - 1);
            var shifted = family.BrickRows && (r & 1) == 1;
            var columns = shifted ? w - 1 : w;
            for (var c = 0; c < columns; c++)
            {
                var x = 2 * c - (columns - 1);
                if (family.Contains(x / (double)w, y / (double)h))
                    cells.Add(new Cell(x, y));
            }
        }

        return cells;
    }

    /// <summary>Two stacks of <paramref name="height"/> tiles beside a shape <paramref name="w"/> tiles wide, one tile deep per layer.</summary>
    public static void AddSideStacks(List<List<Cell>> layers, int w, int height, int stackLayers)
    {
        var x = w + 2;
        while (layers.Count < stackLayers)
            layers.Add([]);
        for (var k = 0; k < stackLayers; k++)
        {
            for (var r = 0; r < height; r++)
            {
                var y = 2 * r - (height - 1);
                layers[k].Add(new Cell(-x, y));
                layers[k].Add(new Cell(x, y));
            }
        }
    }

    /// <summary>
    /// Finishes raw layers into a board: drops the tiles that a tall stack's stagger would let hide a free
    /// tile (and whatever rested on them), then trims exposed tiles until the count is a multiple of 3.
    /// Null when nothing sound is left.
    /// </summary>
    public static Board? Finish(string family, string style, List<List<Cell>> raw, bool calendar)
    {
        var layers = raw.Select(l => l.ToList()).Where(l => l.Count > 0).ToList();
        for (var round = 0; round < 12 && layers.Count > 0; round++)
        {
            var level = LevelFiles.ToLevel(new Board(family, style, [.. layers]));
            var hiding = BoardChecks.HidingTiles(level, calendar);
            if (hiding.Count == 0)
                break;
            foreach (var (layer, index) in hiding.OrderByDescending(t => t.Index))
            {
                var p = level.Layers![layer].TilePoints![index];
                var lp = level.Layers[layer].LayerPoint!;
                var cell = new Cell((lp[0] + p[0]) / LevelFiles.HalfTile, (lp[1] + p[1]) / LevelFiles.HalfTile);
                layers[layer].Remove(cell);
            }

            DropUnsupported(layers);
        }

        if (layers.Count == 0 || !TrimToTriples(layers))
            return null;
        return new Board(family, style, [.. layers]);
    }

    private static void DropUnsupported(List<List<Cell>> layers)
    {
        for (var k = 1; k < layers.Count; k++)
        {
            var below = layers[k - 1];
            layers[k].RemoveAll(p => !below.Any(q => Math.Abs(q.X - p.X) <= 1 && Math.Abs(q.Y - p.Y) <= 1));
        }

        layers.RemoveAll(l => l.Count == 0);
    }

    /// <summary>Takes away exposed tiles, mirrored in pairs or from the axis, highest layer first, until the count is a multiple of 3.</summary>
    private static bool TrimToTriples(List<List<Cell>> layers)
    {
        for (var guard = 0; guard < 4; guard++)
        {
            var excess = layers.Sum(l => l.Count) % 3;
            if (excess == 0)
                return true;
            var exposed = Exposed(layers);
            var axis = exposed.Where(e => e.Cell.X == 0).OrderByDescending(e => e.Layer).ThenByDescending(e => Math.Abs(e.Cell.Y)).ToList();
            var pairs = exposed.Where(e => e.Cell.X > 0 && exposed.Contains((e.Layer, new Cell(-e.Cell.X, e.Cell.Y))))
                .OrderByDescending(e => e.Layer).ThenByDescending(e => e.Cell.X + Math.Abs(e.Cell.Y)).ToList();
            if (excess == 1 && axis.Count > 0)
                layers[axis[0].Layer].Remove(axis[0].Cell);
            else if (excess == 2 && pairs.Count > 0)
                RemovePair(layers, pairs[0]);
            else if (excess == 2 && axis.Count > 1)
            {
                layers[axis[0].Layer].Remove(axis[0].Cell);
                layers[axis[1].Layer].Remove(axis[1].Cell);
            }
            else if (excess == 1 && pairs.Count > 1)
            {
                RemovePair(layers, pairs[0]);
                RemovePair(layers, pairs[1]);
            }
            else
                return false;

            layers.RemoveAll(l => l.Count == 0);
        }

        return layers.Sum(l => l.Count) % 3 == 0;
    }

    private static void RemovePair(List<List<Cell>> layers, (int Layer, Cell Cell) e)
    {
        layers[e.Layer].Remove(e.Cell);
        layers[e.Layer].Remove(new Cell(-e.Cell.X, e.Cell.Y));
    }

    /// <summary>Tiles on which nothing rests.</summary>
    private static List<(int Layer, Cell Cell)> Exposed(List<List<Cell>> layers)
    {
        var result = new List<(int, Cell)>();
        for (var k = 0; k < layers.Count; k++)
        {
            var above = k + 1 < layers.Count ? layers[k + 1] : [];
            result.AddRange(layers[k].Where(p => !above.Any(q => Math.Abs(q.X - p.X) <= 1 && Math.Abs(q.Y - p.Y) <= 1)).Select(p => (k, p)));
        }

        return result;
    }

    /// <summary>Whether the raw layers would fit the screen at scale 0.85 or more.</summary>
    public static bool Fits(List<List<Cell>> layers, bool calendar)
    {
        var level = LevelFiles.ToLevel(new Board("", "", [.. layers.Where(l => l.Count > 0)]));
        return BoardLayout.Place(level, calendar).FitScale >= BoardFrame.MinScale;
    }
}
