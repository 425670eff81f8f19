/*
 * Makes the shop and offer windows known to the window catalogue by pairing each template path
 * with its Build method, and adds the ad-removal offer to the pop-ups after a win.
 */
namespace Corvane.UI;

/// <summary>The shop and the offer windows with their templates.</summary>
public static class ShopWindows
{
    public static void Register()
    {
        WindowCatalog.Add<ShopViewUI>(ShopViewUI.TemplatePath, ShopViewUI.Build);
        WindowCatalog.Add<FirstPurchaseViewUI>(FirstPurchaseViewUI.TemplatePath, FirstPurchaseViewUI.Build);
        WindowCatalog.Add<NoAdsViewUI>(NoAdsViewUI.TemplatePath, NoAdsViewUI.Build);
        WindowCatalog.Add<RefillItemView>(RefillItemView.TemplatePath, RefillItemView.Build);
        WindowCatalog.Add<ExtSlotNumViewUI>(ExtSlotNumViewUI.TemplatePath, ExtSlotNumViewUI.Build);
        WindowCatalog.Add<WatchRvView>(WatchRvView.TemplatePath, WatchRvView.Build);
        WindowCatalog.Add<Get1ItemView>(Get1ItemView.TemplatePath, Get1ItemView.Build);
        // The check records the offer's time whenever it answers true, so calling it without
        // opening the window would use up the offer.
        WinPopupChain.Add(WinPopupChain.NoAds, VazoZero.Scripts.Game.NoAdsHandler.Instance.CheckOpenNoAds,
            () => UIManager.Instance!.OpenUIWindow<NoAdsViewUI>(null, true, []));
    }
}
