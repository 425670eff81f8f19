using Corvane.Payment;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The ad-removal offer: one store product that switches interstitials and the banner off for good.</summary>
public sealed partial class NoAdsViewUI : UIWindowBase
{
    public Button? noAdsButton, closeButton;
    public PaymentComponent? noAdsIAPButton;
    public Label? priceText, title;
    public Image? bg;
    public Sprite? normalNoAds;

    public override void OnOpen()
    {
        base.OnOpen();
        noAdsIAPButton?.SetProductId(ConstDefine.ANDROID_REMOVE_ADS);
        if (bg != null && normalNoAds != null)
        {
            bg.Sprite = normalNoAds;
            bg.SetNativeSize();
        }

        if (priceText != null)
            priceText.Text = PriceText;
    }
}
