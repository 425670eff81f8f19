/*
 * Prepares the ad-removal window on opening: the buy button's component gets the product id, an
 * assigned picture replaces the background, and the price label gets its text.
 */
using Corvane.Payment;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The ad-removal offer: one store product that switches interstitials and the banner off for good.</summary>
public sealed partial class NoAdsViewUI : UIWindowBase
{
    public Button noAdsButton = null!, closeButton = null!;
    public PaymentComponent noAdsIAPButton = null!;
    public Label priceText = null!, title = null!;
    public Image bg = null!;
    public Sprite? normalNoAds;

    public override void OnOpen()
    {
        base.OnOpen();
        noAdsIAPButton.SetProductId(ConstDefine.ANDROID_REMOVE_ADS);
        // Without an assigned sprite the background keeps the picture and size it already has.
        if (normalNoAds != null)
        {
            bg.Sprite = normalNoAds;
            bg.SetNativeSize();
        }

        priceText.Text = PriceText;
    }
}
