using Corvane.UI;

namespace VazoZero.Scripts.Piggy;

/// <summary>Registers the piggy bank's two windows with their templates.</summary>
public static class PiggyWindows
{
    public static void Register()
    {
        WindowCatalog.Add<PiggyViewUI>(PiggyViewUI.TemplatePath, PiggyViewUI.Build);
        WindowCatalog.Add<PiggyGetCoinUI>(PiggyGetCoinUI.TemplatePath, PiggyGetCoinUI.Build);
    }
}
