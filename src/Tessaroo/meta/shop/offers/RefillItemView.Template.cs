/*
 * Builds the refill window's node tree in code. Build creates the view, fills its fields with
 * three cards made by Pack and returns the finished window. The cards start with one tool's
 * pictures and no product, and UpdateView later puts in those of the requested tool.
 */
using Corvane.Payment;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class RefillItemView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_refill_item.prefab";

    /// <summary>The packs' prices as the store lists them: fixed texts of the window.</summary>
    public const string StandardPrice = "$0.99", SpecialPrice = "$2.99", ExtraPrice = "$4.99";

    public static Node Build()
    {
        var w = Kit.Window<RefillItemView>(UIType.PopUp);
        w.refillTitle = Kit.Picture("tex_tips_title", ShopViewUI.ExtraShopAtlas).At(0, 390);
        Kit.Dialog("UI_SHOP_TOOLS", 1260, out Button close,
            w.refillTitle,
            Kit.Body("UI_REFILL_DES", 800, 110).At(0, 200),
            Pack(out w.standardImage, out w.standardButton, out w.standardIapButton, "tex_tips_2", 2, StandardPrice).At(-290, -180),
            Pack(out w.specialImage, out w.specialButton, out w.specialIapButton, "tex_tips_3", 7, SpecialPrice).At(0, -180),
            Pack(out w.extraImage, out w.extraButton, out w.extraIapButton, "tex_tips_1", 15, ExtraPrice).At(290, -180)).In(w.uiRoot);
        w.closeBtn = close;
        return Kit.Finish(w);
    }

    /// <summary>
    /// Cards are 270 wide and stand 290 apart, which leaves a gap of 20. The picture and the store
    /// component go out to the view so that it can retarget them; count and price stay as built.
    /// </summary>
    private static Image Pack(out Image picture, out Button buy, out PaymentComponent store, string sprite, int count, string price)
    {
        var card = Kit.Sliced("panel_inset", 270, 560);
        card.Node.Name = "pack" + count;
        picture = Kit.Picture(sprite, ShopViewUI.ExtraShopAtlas).In(card.Node).At(0, 110);
        picture.Node.LocalScale = new(0.95f, 0.95f, 1);
        Kit.Title("X" + count, 220, 80, 60).In(card.Node).At(0, -60);
        buy = Kit.Button(price, Tone.Offer, 240, 140).In(card.Node).At(0, -190);
        // The component sits on the button's own node because the mediator looks it up there on a
        // tap.
        store = buy.Node.AddComponent<PaymentComponent>();
        return card;
    }
}
