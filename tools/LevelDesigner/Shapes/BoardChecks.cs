using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>The rules every board meets, measured with the game's own layout and coverage.</summary>
public static class BoardChecks
{
    /// <summary>The share of a free tile's face that a tile above may hide without covering it.</summary>
    public const double MaxHiddenShare = 0.5;

    /// <summary>
    /// Tiles of higher layers that, by the stagger of tall stacks, hide most of a lower tile's face while that
    /// tile can be free: the upper tile neither covers the lower one nor lies over anything that does, so the
    /// lower tile can be cleared for play while the upper one still sits on its face.
    /// </summary>
    public static List<(int Layer, int Index)> HidingTiles(Level level, bool calendar)
    {
        var placed = BoardLayout.Place(level, calendar);
        var side = ConstDefine.TILE_SIZE_REAL_POINT * placed.Scale;
        var tiles = new List<(System.Numerics.Vector3 Pos, int Layer, int Index)>();
        for (var i = 0; i < placed.Layers.Count; i++)
        {
            for (var j = 0; j < placed.Layers[i].Length; j++)
                tiles.Add((placed.World(i, j), i, j));
        }

        // below[u] holds the tiles u covers directly; a tile that can only be freed after u has left lies
        // somewhere beneath u along these links.
        var n = tiles.Count;
        var below = new List<int>[n];
        for (var u = 0; u < n; u++)
        {
            below[u] = [];
            for (var t = 0; t < n; t++)
            {
                if (tiles[t].Layer < tiles[u].Layer &&
                    TileCoverage.Covers(tiles[t].Pos, tiles[t].Layer + 1, tiles[u].Pos, tiles[u].Layer + 1, placed.Scale, placed.LayerYShift))
                    below[u].Add(t);
            }
        }

        var found = new List<(int, int)>();
        var beneath = new bool[n];
        var stack = new Stack<int>();
        for (var u = 0; u < n; u++)
        {
            if (tiles[u].Layer == 0)
                continue;
            Array.Clear(beneath);
            stack.Push(u);
            while (stack.Count > 0)
            {
                foreach (var t in below[stack.Pop()])
                {
                    if (!beneath[t])
                    {
                        beneath[t] = true;
                        stack.Push(t);
                    }
                }
            }

            for (var t = 0; t < n; t++)
            {
                if (tiles[t].Layer >= tiles[u].Layer || beneath[t])
                    continue;
                var w = side - Math.Abs(tiles[t].Pos.X - tiles[u].Pos.X);
                var h = side - Math.Abs(tiles[t].Pos.Y - tiles[u].Pos.Y);
                if (w > 0 && h > 0 && w * h / (side * side) > MaxHiddenShare)
                {
                    found.Add((tiles[u].Layer, tiles[u].Index));
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>How far past the play screen's borders a board may show, world units: the rounding of the layout.</summary>
    public const float BandTolerance = 0.005f;

    /// <summary>
    /// What of a laid-out board shows, in world units: the faces of its outer tiles and, below the lowest row,
    /// the tiles' sides.
    /// </summary>
    public static (float Left, float Right, float Top, float Bottom) Shown(Level level, bool calendar)
    {
        var placed = BoardLayout.Place(level, calendar);
        var half = ConstDefine.TILE_SIZE_REAL_POINT / 2 * placed.Scale;
        var side = BoardLayout.TileSideDepth / 100f * placed.Scale;
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        for (var i = 0; i < placed.Layers.Count; i++)
        {
            for (var j = 0; j < placed.Layers[i].Length; j++)
            {
                var p = placed.World(i, j);
                left = Math.Min(left, p.X - half);
                right = Math.Max(right, p.X + half);
                top = Math.Max(top, p.Y + half);
                bottom = Math.Min(bottom, p.Y - half - side);
            }
        }

        return (left, right, top, bottom);
    }

    /// <summary>Whether what shows of a board lies between the play screen's borders and inside its side margins.</summary>
    public static bool InBand(Level level, bool calendar)
    {
        var (left, right, top, bottom) = Shown(level, calendar);
        // The centring's nudge to the right may take the widest boards that far into the side margin.
        var scale = BoardLayout.Place(level, calendar).Scale;
        var edge = BoardFrame.Width / 200 - BoardLayout.SideMargin / 100f + BoardLayout.CentringNudge(scale) / 200 * scale;
        return top <= BoardFrame.Top + BandTolerance && bottom >= BoardFrame.Bottom - BandTolerance &&
               left >= -edge - BandTolerance && right <= edge + BandTolerance;
    }

    /// <summary>Every rule a board breaks, empty when it has none.</summary>
    public static List<string> Problems(Level level, bool calendar)
    {
        var problems = new List<string>();
        var count = level.TileCount();
        if (count == 0 || count % 3 != 0)
            problems.Add($"{count} tiles, not a positive multiple of 3");
        var points = new List<(int X, int Y, int Layer)>();
        for (var i = 0; i < level.Layers!.Count; i++)
        {
            var lp = level.Layers[i].LayerPoint!;
            var own = level.Layers[i].TilePoints!.Select(p => (X: level.LayerPoint![0] + lp[0] + p[0], Y: level.LayerPoint[1] + lp[1] + p[1])).ToList();
            for (var a = 0; a < own.Count; a++)
            {
                for (var b = a + 1; b < own.Count; b++)
                {
                    if (Math.Abs(own[a].X - own[b].X) < 100 && Math.Abs(own[a].Y - own[b].Y) < 100)
                        problems.Add($"layer {i}: two tiles overlap");
                }
            }

            if (i > 0)
            {
                var below = points.Where(p => p.Layer == i - 1).ToList();
                if (own.Any(p => !below.Any(q => Math.Abs(q.X - p.X) <= 50 && Math.Abs(q.Y - p.Y) <= 50)))
                    problems.Add($"layer {i}: a tile rests on nothing");
            }

            points.AddRange(own.Select(p => (p.X, p.Y, i)));
        }

        if (points.Count > 0)
        {
            var cx = points.Min(p => p.X) + points.Max(p => p.X);
            var cy = points.Min(p => p.Y) + points.Max(p => p.Y);
            if (cx != 0 || cy != 0)
                problems.Add("not centred on the origin");
            var set = points.ToHashSet();
            if (points.Any(p => !set.Contains((-p.X, p.Y, p.Layer))))
                problems.Add("not symmetric");
        }

        var placed = BoardLayout.Place(level, calendar);
        if (placed.FitScale < BoardFrame.MinScale)
            problems.Add($"needs scale {placed.FitScale:0.000} to fit");
        else if (!InBand(level, calendar))
            problems.Add("shows past the play screen's borders");
        if (HidingTiles(level, calendar).Count > 0)
            problems.Add("a tall stack hides most of a free tile");
        return problems;
    }
}
