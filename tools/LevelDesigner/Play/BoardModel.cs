using Tessaroo.Game;

namespace Tessaroo.LevelDesigner.Play;

/// <summary>
/// A level as the simulated player meets it: its tiles in the level's tile order, each tile's layer, and
/// which tiles cover which, found once with the game's own layout and coverage rule.
/// </summary>
public sealed class BoardModel
{
    public BoardModel(Level level, bool calendar)
    {
        Level = level;
        var placed = BoardLayout.Place(level, calendar);
        var world = new List<(System.Numerics.Vector3 Pos, int Layer)>();
        for (var i = 0; i < placed.Layers.Count; i++)
        {
            for (var j = 0; j < placed.Layers[i].Length; j++)
                world.Add((placed.World(i, j), i));
        }

        Count = world.Count;
        LayerOf = world.Select(w => w.Layer).ToArray();
        var coverers = new int[Count];
        var covers = Enumerable.Range(0, Count).Select(_ => new List<int>()).ToArray();
        for (var a = 0; a < Count; a++)
        {
            for (var b = 0; b < Count; b++)
            {
                if (LayerOf[b] <= LayerOf[a])
                    continue;
                if (TileCoverage.Covers(world[a].Pos, LayerOf[a] + 1, world[b].Pos, LayerOf[b] + 1, placed.Scale, placed.LayerYShift))
                {
                    coverers[a]++;
                    covers[b].Add(a);
                }
            }
        }

        // The top layer is always free, whatever lies over it (nothing does).
        var top = placed.Layers.Count - 1;
        for (var a = 0; a < Count; a++)
        {
            if (LayerOf[a] == top)
                coverers[a] = 0;
        }

        Coverers = coverers;
        Covers = covers.Select(c => c.ToArray()).ToArray();
        Calendar = calendar;
        Scale = placed.Scale;
    }

    public Level Level { get; }

    public bool Calendar { get; }

    public float Scale { get; }

    public int Count { get; }

    public int[] LayerOf { get; }

    /// <summary>How many tiles cover each tile at the start.</summary>
    public int[] Coverers { get; }

    /// <summary>The tiles each tile covers.</summary>
    public int[][] Covers { get; }
}
