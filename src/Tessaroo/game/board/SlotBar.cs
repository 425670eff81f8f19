using System.Numerics;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>The slot bar's pure rules: its places, where a kind goes, and when a bar is full.</summary>
public static class SlotBar
{
    /// <summary>Distance between neighbouring places: a tile at the bar's scale 0.9.</summary>
    public const float PlaceStep = 1.152f;

    /// <summary>The bar's scale of a tile.</summary>
    public const float TileScale = 0.9f;

    /// <summary>
    /// The world positions of the 15 places of a bar whose background is <paramref name="width"/> wide and
    /// stands at world y <paramref name="barY"/>; places further right lie nearer the viewer.
    /// </summary>
    public static IEnumerable<Vector3> Places(float width, float barY)
    {
        for (var i = 0; i < ConstDefine.SLOT_TILES_MAX_NUM; i++)
            yield return new Vector3(PlaceStep / 2 - width / 2 + 0.11f + PlaceStep * i, barY + 0.07f, -705 - 5 * i);
    }

    /// <summary>
    /// Where a tile of a kind goes in a bar of these kinds: after the last tile of its kind when one or two
    /// are there, else at the end (also when a triple of its kind is still clearing).
    /// </summary>
    public static int InsertIndex(IReadOnlyList<short> bar, short type)
    {
        var count = 0;
        var last = -1;
        for (var i = 0; i < bar.Count; i++)
        {
            if (bar[i] == type)
            {
                count++;
                last = i;
            }
        }

        return count is 1 or 2 ? last + 1 : bar.Count;
    }

    /// <summary>The tiles that fill places: every tile of a kind with fewer than three in the bar.</summary>
    public static int UnmatchedCount(IReadOnlyList<short> bar)
    {
        // A bar holds a handful of tiles: counting each one's kind anew costs less than grouping, and allocates nothing.
        var sum = 0;
        for (var i = 0; i < bar.Count; i++)
        {
            var kind = 0;
            for (var j = 0; j < bar.Count && kind < 3; j++)
            {
                if (bar[j] == bar[i])
                    kind++;
            }

            if (kind < 3)
                sum++;
        }

        return sum;
    }

    /// <summary>The bar is full: its unmatched tiles reach the capacity (7, or 8 with the extra slot).</summary>
    public static bool IsFull(IReadOnlyList<short> bar, int capacity) => UnmatchedCount(bar) >= capacity;
}
