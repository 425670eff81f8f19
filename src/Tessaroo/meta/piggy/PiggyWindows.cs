using Corvane.UI;

namespace VazoZero.Scripts.Piggy;

/// <summary>Registers the piggy bank's two windows with their templates, and its offer in the win screen's chain.</summary>
public static class PiggyWindows
{
    public static void Register()
    {
        WindowCatalog.Add<PiggyViewUI>(PiggyViewUI.TemplatePath, PiggyViewUI.Build);
        WindowCatalog.Add<PiggyGetCoinUI>(PiggyGetCoinUI.TemplatePath, PiggyGetCoinUI.Build);
        WinPopupChain.Add(WinPopupChain.Piggy, () => PiggyVisibleHandler.Instance.CheckPiggyOpenOnGameWin(),
            () => UIManager.Instance!.OpenUIWindow<PiggyViewUI>(null, true, []));
    }
}
