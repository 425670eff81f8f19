/*
 * Tries the varieties of a family's styles at widths 3 to 9 and heights 3 to 11, cutting each
 * stack at every layer count. Candidates first filters and prices these raw shapes, then finishes
 * them from the lowest cost up until enough are kept. The finished board is measured again, since
 * Finish can return null and its counts are what the level will have.
 */
using Tessaroo.Game;
using Tessaroo.LevelDesigner.Play;
using Tessaroo.LevelDesigner.Shapes;

namespace Tessaroo.LevelDesigner.Design;

/// <summary>Finds sound boards of a family near a tile count, best first.</summary>
public static class BoardSearch
{
    /// <summary>What else a board must offer.</summary>
    /// <param name="MaxFreeShare">The largest share of the tiles that may be free at the start: the more a board shows, the easier it plays.</param>
    public sealed record Needs(int MinLayers = 2, int MinTopLayer = 1, int MaxMeanLayer = 999, int MaxLayers = 9,
        int MinTiles = 3, int MaxTiles = 999, double MaxFreeShare = 1);

    public static List<Board> Candidates(Family family, int target, bool calendar, Needs needs, int keep = 6)
    {
        var raw = new List<(double Cost, string Style, List<List<Cell>> Layers)>();
        foreach (var style in family.Styles.SelectMany(Varieties))
        {
            for (var w = 3; w <= 9; w++)
            {
                for (var h = 3; h <= 11; h++)
                {
                    var layers = BoardBuilder.Layers(family, style, w, h, needs.MaxLayers);
                    var count = 0;
                    for (var l = 1; l <= layers.Count; l++)
                    {
                        count += layers[l - 1].Count;
                        // The layer lists are copied because the side stacks are added to chosen,
                        // while layers must stay as built for the next cut.
                        var chosen = layers.Take(l).Select(x => x.ToList()).ToList();
                        var total = count;
                        if (family.SideStacks)
                        {
                            // Whole division: heights 3 to 8 give 2, and 9 to 11 give 3.
                            var stackHeight = Math.Max(2, h / 3);
                            BoardBuilder.AddSideStacks(chosen, w, stackHeight, l + 2);
                            total = chosen.Sum(x => x.Count);
                        }

                        // For a target of 50 the margin is 13, so totals from 37 to 63 pass.
                        if (chosen.Count < needs.MinLayers || Math.Abs(total - target) > target * 0.2 + 3)
                            continue;
                        // The mean is also a whole division, so 10.9 passes a limit of 10.
                        if (chosen[^1].Count < needs.MinTopLayer || total / chosen.Count > needs.MaxMeanLayer)
                            continue;
                        // Lower is better. A first layer under 4 cells adds 1, and the distance of
                        // w/h from 0.8 weighs only slightly. Target 50, total 55, w 8 and h 10
                        // cost 0.1 with a larger first layer.
                        var cost = Math.Abs(total - target) / (double)target + (chosen[0].Count < 4 ? 1 : 0) +
                                   Math.Abs(w / (double)h - 0.8) * 0.05;
                        raw.Add((cost, style.Name, chosen));
                    }
                }
            }
        }

        var result = new List<Board>();
        foreach (var (_, style, layers) in raw.OrderBy(r => r.Cost).ThenBy(r => r.Style, StringComparer.Ordinal))
        {
            if (result.Count >= keep)
                break;
            if (!BoardBuilder.Fits(layers, calendar))
                continue;
            var board = BoardBuilder.Finish(family.Name, style, layers, calendar);
            if (board is null || board.Layers.Count < needs.MinLayers || board.Layers[^1].Count < needs.MinTopLayer)
                continue;
            // The margin is wider than for raw shapes: a target of 50 now allows 35 to 65 tiles.
            // MinTiles and MaxTiles are hard limits on top.
            if (Math.Abs(board.TileCount - target) > target * 0.25 + 3 || board.TileCount < needs.MinTiles || board.TileCount > needs.MaxTiles)
                continue;
            // A share can't exceed 1, so the model is built only for a lower limit.
            if (needs.MaxFreeShare < 1 && FreeShare(board, calendar) > needs.MaxFreeShare)
                continue;
            if (BoardChecks.Problems(LevelFiles.ToLevel(board), calendar).Count > 0)
                continue;
            // Different shapes can finish with the same key; the cheapest, met first, stays.
            if (result.Any(b => b.Key() == board.Key()))
                continue;
            result.Add(board);
        }

        return result;
    }

    /// <summary>The share of a board's tiles that are free before the first move.</summary>
    public static double FreeShare(Board board, bool calendar)
    {
        // A tile is free when its Coverers entry is 0; 12 such tiles of 48 give 0.25.
        var model = new BoardModel(LevelFiles.ToLevel(board), calendar);
        return model.Coverers.Count(c => c == 0) / (double)model.Count;
    }

    /// <summary>A style as it is, with its silhouette shrinking slower or faster, and with its steps in the other order.</summary>
    private static IEnumerable<StackStyle> Varieties(StackStyle style)
    {
        yield return style;
        yield return style with { Shrink = style.Shrink * 0.5 };
        // The added 0.03 makes even a Shrink of 0 change; 0.1 becomes 0.19.
        yield return style with { Shrink = style.Shrink * 1.6 + 0.03 };
        if (style.Offsets.Length > 1)
            yield return style with { Offsets = [.. style.Offsets.Reverse()] };
    }

    /// <summary>
    /// Math.Round takes halves to the even number: 15 calendar tiles give 22.5, so 22, and 17 give
    /// 25.5, so 26.
    /// </summary>
    public static Level ToLevel(Board board, bool calendar, int strategy) =>
        LevelFiles.ToLevel(board, calendar ? (int)Math.Round(board.TileCount * 1.5) : 0, strategy);
}
