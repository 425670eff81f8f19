using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>The hint searches: which tiles would complete a triple, for the hint tool and for the idle highlight.</summary>
public sealed class TipsHandler
{
    /// <summary>The idle hint never plans past seven places, whatever the bar's capacity.</summary>
    public const int PlanLimit = 7;

    // The idle hint runs every few seconds on a board left alone: its searches reuse these.
    private readonly List<Tile> mFound = new(3);
    private readonly Dictionary<short, int> mKindCounts = [];

    /// <summary>Makes room for the searches of a board of <paramref name="tiles"/> tiles, so that they allocate nothing in play.</summary>
    public void EnsureCapacity(int tiles) => mKindCounts.EnsureCapacity(tiles / 3 + 1);

    /// <summary>The hint tool's search; one hint item is spent when tiles are found.</summary>
    public bool ExecuteTips(List<TileLayer> tileLayers, List<Tile> inSlotTiles, Action<List<Tile>>? callback)
    {
        var bar = inSlotTiles.Where(t => t != null && t.TweeningState is not (TileTweeningState.Clear
            or TileTweeningState.ClearMedium or TileTweeningState.ClearLate or TileTweeningState.ClearEnd)).ToList();
        if (bar.Count > 0 && FindTilesUpDown(tileLayers, bar) is { Count: > 0 } upDown && ItemManager.Instance.UseItem(ItemType.Tips))
        {
            callback?.Invoke(upDown);
            return true;
        }

        if (Find3Tiles(tileLayers) is not { Count: 3 } three || !ItemManager.Instance.UseItem(ItemType.Tips))
            return false;
        callback?.Invoke(three);
        return true;
    }

    /// <summary>The idle hint's search: complete a kind of the bar, else three open tiles of one kind.</summary>
    public bool ExecuteSimpleTips(List<Tile> touchableTiles, List<Tile> inSlotTiles, Action<List<Tile>>? callback)
    {
        if (inSlotTiles.Count > 0)
        {
            if (MatchInSlotTiles(touchableTiles, inSlotTiles, callback))
                return true;
            if (inSlotTiles.Count >= 5)
            {
                TileFacade.Instance.SendNotification(NotiName.USE_TOOL_ANIM);
                return false;
            }
        }

        if (Find3SameTiles(touchableTiles) is { } three)
        {
            callback?.Invoke(three);
            return true;
        }

        TileFacade.Instance.SendNotification(NotiName.USE_TOOL_ANIM);
        return false;
    }

    public bool MatchInSlotTiles(List<Tile> touchableTiles, List<Tile> inSlotTiles, Action<List<Tile>>? callback)
    {
        // Each kind of the bar once, in the order in which the bar first shows it.
        for (var i = 0; i < inSlotTiles.Count; i++)
        {
            var kind = inSlotTiles[i].Type;
            if (IndexOfKind(inSlotTiles, kind) < i)
                continue;
            var c = CountOfKind(inSlotTiles, kind);
            if (inSlotTiles.Count - c + 3 > PlanLimit || c > 3)
                continue;
            if (FindSameTileByTypeAndNum(touchableTiles, kind, 3 - c) is not { } found)
                continue;
            callback?.Invoke(found);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The first kind, in order of first appearance, with three open tiles: its first three. The list is this
    /// handler's own and is filled afresh by its next search.
    /// </summary>
    public List<Tile>? Find3SameTiles(List<Tile> touchableTiles)
    {
        mKindCounts.Clear();
        foreach (var t in touchableTiles)
            mKindCounts[t.Type] = mKindCounts.GetValueOrDefault(t.Type) + 1;
        // The first tile of a kind with three comes before the first tile of any later kind with three.
        foreach (var t in touchableTiles)
        {
            if (mKindCounts[t.Type] >= 3)
                return FindSameTileByTypeAndNum(touchableTiles, t.Type, 3);
        }

        return null;
    }

    /// <summary>The first <paramref name="num"/> open tiles of a kind, or null; the list is this handler's own, as above.</summary>
    public List<Tile>? FindSameTileByTypeAndNum(List<Tile> touchableTiles, short type, int num)
    {
        mFound.Clear();
        for (var i = 0; i < touchableTiles.Count && mFound.Count < num; i++)
        {
            if (touchableTiles[i].Type == type)
                mFound.Add(touchableTiles[i]);
        }

        return mFound.Count >= num ? mFound : null;
    }

    private static int IndexOfKind(List<Tile> tiles, short kind)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].Type == kind)
                return i;
        }

        return -1;
    }

    private static int CountOfKind(List<Tile> tiles, short kind)
    {
        var count = 0;
        foreach (var t in tiles)
        {
            if (t.Type == kind)
                count++;
        }

        return count;
    }

    /// <summary>The tiles, from the top layer down and covered or not, that complete the bar's first kind.</summary>
    public List<Tile>? FindTilesUpDown(List<TileLayer> tileLayers, List<Tile> inSlotTiles)
    {
        if (inSlotTiles.Count == 0)
            return null;
        var a = inSlotTiles[0].Type;
        var b = inSlotTiles.Count(t => t.Type == a);
        if (b >= 3)
            return null;
        var wanted = 3 - b;
        var found = new List<Tile>(wanted);
        for (var i = tileLayers.Count - 1; i >= 0 && found.Count < wanted; i--)
        {
            foreach (var t in tileLayers[i].layerTiles)
            {
                if (t != null && t.Type == a && t.State == TileState.GameZone)
                {
                    found.Add(t);
                    if (found.Count == wanted)
                        break;
                }
            }
        }

        return found.Count == wanted ? found : null;
    }

    /// <summary>Three tiles of one kind from the board: open ones first, then covered ones of the best-placed kind.</summary>
    public List<Tile>? Find3Tiles(List<TileLayer> tileLayers)
    {
        var open = GetAllTouchableTiles(tileLayers, true);
        if (Find3SameTiles(open) is { } three)
            return three;
        if (open.Count == 0)
            return null;
        var best = open.GroupBy(t => t.Type).OrderByDescending(g => g.Count()).First();
        var list = best.ToList();
        foreach (var t in GetAllTouchableTiles(tileLayers, false))
        {
            if (list.Count == 3)
                break;
            if (t.Type == best.Key)
                list.Add(t);
        }

        return list.Count == 3 ? list : null;
    }

    public List<Tile> GetAllTouchableTiles(List<TileLayer> tileLayers, bool isTouchable)
    {
        var list = new List<Tile>();
        foreach (var layer in tileLayers)
        {
            foreach (var t in layer.layerTiles)
            {
                if (t != null && t.Touchable == isTouchable && t.State == TileState.GameZone)
                    list.Add(t);
            }
        }

        return list;
    }
}
