using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>The hint searches: which tiles would complete a triple, for the hint tool and for the idle highlight.</summary>
public sealed class TipsHandler
{
    /// <summary>The idle hint never plans past seven places, whatever the bar's capacity.</summary>
    public const int PlanLimit = 7;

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
        foreach (var group in inSlotTiles.GroupBy(t => t.Type))
        {
            var c = group.Count();
            if (inSlotTiles.Count - c + 3 > PlanLimit || c > 3)
                continue;
            if (FindSameTileByTypeAndNum(touchableTiles, group.Key, 3 - c) is not { } found)
                continue;
            callback?.Invoke(found);
            return true;
        }

        return false;
    }

    /// <summary>The first kind, in order of first appearance, with three open tiles: its first three.</summary>
    public List<Tile>? Find3SameTiles(List<Tile> touchableTiles) =>
        touchableTiles.GroupBy(t => t.Type).FirstOrDefault(g => g.Count() >= 3)?.Take(3).ToList();

    public List<Tile>? FindSameTileByTypeAndNum(List<Tile> touchableTiles, short type, int num)
    {
        var found = touchableTiles.Where(t => t.Type == type).Take(num).ToList();
        return found.Count >= num ? found : null;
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
