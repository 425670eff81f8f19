using VazoZero.Scripts.Rate;

namespace Corvane.UI;

/// <summary>The rate prompt's window with its template and its place in the win screen's chain.</summary>
public static class RateWindows
{
    public static void Register()
    {
        WindowCatalog.Add<RateUsView>(RateUsView.TemplatePath, RateUsView.Build);
        WinPopupChain.Add(WinPopupChain.RateUs, () => RateController.Instance.CheckRateOpen(null),
            () => UIManager.Instance!.OpenUIWindow<RateUsView>(null, true, []));
    }
}
