/*
 * Builds the one-tool ad offer with a glow, an icon, a name and a video button. The tool is not
 * known yet at this point, so Get1ItemView.UpdateContent fills in the icon and name later.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class Get1ItemView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_get_1_item.prefab";

    public static Node Build()
    {
        var w = Kit.Window<Get1ItemView>(UIType.PopUp);
        var glow = Kit.Picture("fx_glow").At(0, 190);
        glow.Node.LocalScale = new(2f, 2f, 1);
        glow.Node.Tag = Tags.IgnoreFadeAnim;
        // The tips icon and the empty name are placeholders until OnRefresh receives an ItemType
        // as its first argument.
        Kit.Dialog("UI_GET1ITEM_TITLE", 980, out Button close,
            glow,
            w.titleIcon = Kit.Picture("tex_tips_icon", ShopViewUI.ExtraShopAtlas).At(0, 190),
            w.itemName = Kit.Title("", 600, 90, 60).At(0, 30),
            Kit.Body("UI_GET1ITEM_DES", 780, 120).At(0, -100),
            w.watchRvButton = VideoButton.Make("UI_COMMON_FREE", 440).At(0, -320)).In(w.uiRoot);
        w.itemName.Named("itemName");
        w.titleIcon.Node.LocalScale = new(1.25f, 1.25f, 1);
        w.close = close;
        return Kit.Finish(w);
    }
}
