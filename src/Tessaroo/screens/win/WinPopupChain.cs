namespace Corvane.UI;

/// <summary>
/// The win screen's pop-up chain: the features' rules in a fixed order, of which the first that answers true
/// opens its window over the win screen and the later ones are not asked (some rules record that they were
/// asked). Each feature adds its entries at its slot when its windows register.
/// </summary>
public static class WinPopupChain
{
    public const int DailyGiftFirst = 1;
    public const int RateUs = 2;
    public const int NoAds = 3;
    public const int Piggy = 4;
    public const int DailyGiftAgain = 5;

    // By slot: the chain is asked in the slots' order.
    private static readonly (Func<bool> Rule, Func<UIWindowBase?> Open)?[] entries = new (Func<bool>, Func<UIWindowBase?>)?[DailyGiftAgain + 1];

    /// <summary>Puts a rule and the opening of its window at a slot of the chain (replacing what was there).</summary>
    public static void Add(int slot, Func<bool> rule, Func<UIWindowBase?> open)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slot, DailyGiftAgain);
        entries[slot] = (rule, open);
    }

    /// <summary>Opens the window of the first rule that answers true, sorted over the win screen; null when none does.</summary>
    public static UIWindowBase? OpenFirst()
    {
        foreach (var entry in entries)
        {
            if (entry is not { } e || !e.Rule())
                continue;
            var window = e.Open();
            UIHelper.PopOnWinUIHandler(window, 500, 0);
            return window;
        }

        return null;
    }
}
