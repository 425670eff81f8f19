/*
 * Builds the ad-removal offer and keeps references to its picture, price label, title and payment
 * component on the view, so they can be reached after building.
 */
using Corvane.Payment;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class NoAdsViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_no_ads.prefab";
    public const string PriceText = "$3.99";

    public static Node Build()
    {
        var w = Kit.Window<NoAdsViewUI>(UIType.PopUp);
        w.bg = Kit.Picture("shop_noads", ShopViewUI.ShopAtlas).At(0, 170);
        w.normalNoAds = w.bg.Sprite;
        var panel = Kit.Dialog("UI_NOADS_TITLE", 1000, out Button close,
            w.bg,
            Kit.Body("UI_NOADS_DES", 800, 150).At(0, -110),
            w.noAdsButton = Kit.Button(PriceText, Tone.Offer, 440, 160).At(0, -360));
        panel.In(w.uiRoot);
        w.closeButton = close;
        // These lookups need the button that the Dialog arguments above create, so they must come
        // after that call.
        w.noAdsIAPButton = w.noAdsButton.Node.AddComponent<PaymentComponent>();
        w.priceText = w.noAdsButton.Node.GetComponent<KitButton>()!.Label!;
        // The title is found by its node name, which must equal the key given to Dialog; First
        // throws if no label matches.
        w.title = panel.GetComponentsInChildren<Tessaroo.Engine.Text.Label>().First(l => l.Node.Name == "UI_NOADS_TITLE");
        return Kit.Finish(w);
    }
}
