using VazoZero.Scripts.DailyGift;

namespace Corvane.UI;

/// <summary>The daily gift's window with its template, its start-up rule and its two places in the win screen's chain.</summary>
public static class DailyGiftWindows
{
    public static void Register()
    {
        WindowCatalog.Add<DailyGiftView>(DailyGiftView.TemplatePath, DailyGiftView.Build);
        UIOrderedPopupHelper.SetRule(typeof(DailyGiftView).FullName!, () =>
        {
            if (!DailyGiftManager.Instance.CheckDailyGiftOpenOnStart())
                return false;
            Open();
            return true;
        });
        WinPopupChain.Add(WinPopupChain.DailyGiftFirst, DailyGiftManager.Instance.CheckDailyGiftFirstOpenOnGameWin, Open);
        WinPopupChain.Add(WinPopupChain.DailyGiftAgain, DailyGiftManager.Instance.CheckDailyGiftOpenOnStart, Open);
    }

    private static DailyGiftView Open() => UIManager.Instance!.OpenUIWindow<DailyGiftView>(null, true, []);
}
