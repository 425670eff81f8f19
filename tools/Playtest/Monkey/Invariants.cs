using System.Numerics;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// What must hold at any moment of play: windows shown exactly when open, the level's tiles adding up, and
/// no balance below zero. Each check answers the fault it found, or null.
/// </summary>
public static class Invariants
{
    // An item count is unsigned; a spend below zero wraps to near its top.
    private const int WrappedItemCount = 60000;

    /// <summary>A window drawn that the manager does not hold open, or one held open and shown that is not drawn.</summary>
    public static string? Windows(UIManager manager)
    {
        if (manager.uiRootNode == null)
            return null;
        foreach (var window in manager.uiRootNode.GetComponentsInChildren<UIWindowBase>())
        {
            // The floating message is the manager's own, shown without opening.
            if (window.windowStatus is UIWindowBase.WindowStatus.CloseAnim or UIWindowBase.WindowStatus.Hide || window is CommonFloatTipsUI)
                continue;
            if (manager.GetUI(window.UIClassName) != window)
                return $"{window.GetType().Name} ({window.Node.Name} under {window.Node.Parent?.Name}) is visible but not open (status {window.windowStatus})";
        }

        foreach (var window in manager.GetOPenedUIs())
        {
            if (window.windowStatus == UIWindowBase.WindowStatus.Open && !window.Node.ActiveInHierarchy)
                return $"{window.UIClassName} is open and shown but not visible";
            // A close step run over a showing leaves the window held open after it closed.
            if (window.windowStatus is UIWindowBase.WindowStatus.Close or UIWindowBase.WindowStatus.Create || manager.GetHideUI(window.UIClassName) == window)
                return $"{window.UIClassName} is held open and closed at once (status {window.windowStatus})";
        }

        return null;
    }

    /// <summary>
    /// With nothing in flight: every kind's tiles on the board and in the bar come in threes, no tile is in
    /// two places, the count never grows within a deal, and the bar holds its tiles in order, kinds together,
    /// each on its place.
    /// </summary>
    public static string? Tiles(VazoZeroManager board, ref int dealt, bool inPlay)
    {
        if (board.GameState != GameState.Running || board.HomewardTileCount > 0 || board.GameView == null || board.CantUseItem())
            return null;
        var seen = new HashSet<Tile>();
        var kinds = new Dictionary<int, int>();
        foreach (var layer in board.TileLayers)
        {
            foreach (var tile in layer.layerTiles)
            {
                if (tile == null)
                    continue;
                if (tile.State is TileState.Moving or TileState.Clear or TileState.None or TileState.QmAnim)
                    return null;
                if (!seen.Add(tile))
                    return $"tile {tile.Node.Name} lies twice on the board";
                kinds[(int)tile.Type] = kinds.GetValueOrDefault((int)tile.Type) + 1;
            }
        }

        var bar = board.InSlotTiles;
        for (var i = 0; i < bar.Count; i++)
        {
            var tile = bar[i];
            if (tile.State != TileState.Slot)
                return null;
            if (!seen.Add(tile))
                return $"tile {tile.Node.Name} is both on the board and in the bar";
            kinds[(int)tile.Type] = kinds.GetValueOrDefault((int)tile.Type) + 1;
        }

        if (Tessaroo.Engine.Tweening.Tweens.RunningCount > 0 && Enumerable.Range(0, Math.Min(bar.Count, board.SlotPositions.Count)).Any(i => Vector2.Distance(Flat(bar[i].Node.Position), Flat(board.SlotPositions[i])) > 0.01f))
            return null;
        var total = seen.Count;
        if (dealt >= 0 && total > dealt)
            return $"the level holds {total} tiles, more than the {dealt} it held before";
        var first = dealt < 0;
        dealt = total;
        if (kinds.FirstOrDefault(k => k.Value % 3 != 0) is { Value: > 0 } odd)
            return $"{odd.Value} tiles of kind {odd.Key} are {(first ? "in the level as first seen" : "left on the board and in the bar")}, not a multiple of three "
                + $"({total} tiles, {bar.Count} in the bar)";
        // A window over the level holds its tweens; the places are checked only with the level in play.
        for (var i = 0; i < bar.Count && inPlay; i++)
        {
            // Depth is the drawing order's business; the place is x and y.
            if (i < board.SlotPositions.Count && Vector2.Distance(Flat(bar[i].Node.Position), Flat(board.SlotPositions[i])) > 0.05f)
                return $"the bar's tile {i} ({bar[i].Type}, {bar[i].TweeningState}) rests at {bar[i].Node.Position} off its place {board.SlotPositions[i]} "
                    + "with nothing moving";
            if (i >= 2 && bar[i].Type == bar[i - 2].Type && bar[i - 1].Type != bar[i].Type)
                return $"the bar splits kind {bar[i].Type} around another";
        }

        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A balance below zero: coins, stars, saved coins or any item.</summary>
    public static string? Balances(UserData u)
    {
        (string Name, int Value)[] values =
        [
            ("coins", u.coinNum), ("stars", u.starNum), ("piggy coins", u.saveCoinNum), ("undo", u.undoItemNum), ("hint", u.tipsItemNum),
            ("shuffle", u.againItemNum), ("revive", u.reviveItemNum), ("extra slot", u.spaceItemNum), ("tickets", u.ticketItemNum),
        ];
        foreach (var (name, value) in values)
        {
            if (value < 0 || value >= WrappedItemCount && name is not ("coins" or "stars" or "piggy coins"))
                return $"the {name} balance is {value}";
        }

        return null;
    }

    /// <summary>Every node in the world outside the windows and the pool, which keep what they built for reuse.</summary>
    public static int CountNodes()
    {
        var n = 0;
        var stack = new Stack<Node>(World.Roots);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.GetComponent<UIWindowBase>() != null || node.GetComponent<Corvane.Pool.PoolManager>() != null)
                continue;
            n++;
            foreach (var child in node.Children)
                stack.Push(child);
        }

        return n;
    }
}
