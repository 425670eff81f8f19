using Corvane.UI;
using Tessaroo.App;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// Watches the balances frame by frame and gives each rise to the window on top when it came. A window that
/// grants the same amount of the same thing twice in one showing has paid twice; a win screen gives at most
/// three stars. A rewarded ad watched or a purchase made in between earns the same again (a doubled reward, a second pack). Rises that come with a spend (a purchase) and the shop's and the wheel's own repeats are
/// not counted.
/// </summary>
public sealed class RewardLedger
{
    private static readonly HashSet<string> Repeating = ["Corvane.UI.ShopViewUI", "Corvane.UI.WheelView", "Corvane.UI.RefillItemView"];

    private readonly Dictionary<UIWindowBase, int> showings = [];
    private readonly HashSet<(int Showing, string? Position, int Balance, int Amount, int Ads, int Purchases)> paid = [];
    private readonly Dictionary<int, int> starsByShowing = [];
    private int[] last = [];
    private int nextShowing;

    /// <summary>Call once a frame; answers the fault, or null.</summary>
    public string? Frame(UIManager manager, UserData u, int purchases)
    {
        int[] now = [u.coinNum, u.starNum, u.undoItemNum, u.tipsItemNum, u.againItemNum, u.reviveItemNum, u.spaceItemNum, u.ticketItemNum];
        var opened = manager.GetOPenedUIs();
        foreach (var gone in showings.Keys.Where(w => !opened.Contains(w) || w.windowStatus is UIWindowBase.WindowStatus.Hide).ToList())
            showings.Remove(gone);
        foreach (var window in opened)
        {
            if (window.windowStatus != UIWindowBase.WindowStatus.Hide && !showings.ContainsKey(window))
                showings[window] = ++nextShowing;
        }

        var previous = last;
        last = now;
        if (previous.Length != now.Length || showings.Count == 0)
            return null;
        // A spend in the same frame makes a rise a purchase.
        if (Enumerable.Range(0, now.Length).Any(i => now[i] < previous[i]))
            return null;
        var top = showings.MaxBy(s => s.Value);
        // A win screen's stars land (the first with the level's coins) whatever has opened over it since.
        var landing = now[1] > previous[1] && showings.Where(s => s.Key is GameWinUI).ToList() is [var win, ..] ? win : top;
        for (var i = 0; i < now.Length; i++)
        {
            var rise = now[i] - previous[i];
            if (rise <= 0)
                continue;
            var owner = i <= 1 ? landing : top;
            if (i == 1)
            {
                var stars = starsByShowing[owner.Value] = starsByShowing.GetValueOrDefault(owner.Value) + rise;
                if (owner.Key is GameWinUI && stars > 3)
                    return $"one win screen granted {stars} stars";
                continue;
            }

            if (Repeating.Contains(owner.Key.UIClassName))
                continue;
            // The reward window may be handed a second bundle while it is up (a prize due from the wheel over a
            // purchase's): bundles from different places are different payments.
            var position = (owner.Key as ChapRewardUI)?.rewardPos;
            if (!paid.Add((owner.Value, position, i, rise, u.rvAdWatched, purchases)))
                return $"{owner.Key.UIClassName} granted {rise} {Names[i]} twice in one showing";
        }

        return null;
    }

    private static readonly string[] Names = ["coins", "stars", "undo", "hint", "shuffle", "revive", "extra slot", "tickets"];
}
