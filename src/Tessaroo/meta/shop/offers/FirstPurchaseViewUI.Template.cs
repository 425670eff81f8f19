/*
 * Builds the first-purchase offer: a picture, a description, a row of goods and a buy button
 * showing a fixed price, with the buttons kept on the view for its mediator.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class FirstPurchaseViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_first_purchase.prefab";

    /// <summary>The offer's price as the store lists it; a fixed text of the window.</summary>
    public const string PriceText = "$1.99";

    public static Node Build()
    {
        var w = Kit.Window<FirstPurchaseViewUI>(UIType.PopUp);
        var goods = Kit.Box("goods", 820, 200);
        // These amounts are display only. The grant is written separately in
        // ShopManager.OnFirstPurchaseComplete, so the two of each tool and 200 coins must be
        // changed in both places.
        OfferGoods.Tools(goods, 2, -150, 0);
        OfferGoods.Coins(goods, 200, 240, 0);
        Kit.Dialog("UI_FIRSTPURCHASE_TITLE", 1180, out Button close,
            Kit.Picture("shop_first_offer", ShopViewUI.ShopAtlas).Scaled(1.25f).At(0, 285),
            Kit.Body("UI_FIRSTPURCHASE_DES", 800, 130).At(0, -5),
            goods.At(0, -175),
            w.buyButton = Kit.Button(PriceText, Tone.Offer, 440, 160).At(0, -410)).In(w.uiRoot);
        w.closeButton = close;
        return Kit.Finish(w);
    }
}
