/*
 * Builds the tab bar's nodes: a panel, the highlight, then one clear background with an icon for
 * each entry of TabIcons. Both image lists are filled in the same pass, so an index means the same
 * tab in each, which the mediator relies on. The tabs are all created at x 0, and LateUpdate then
 * spreads them by their widths.
 */
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameNaviBarUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_navi_bar.prefab";

    /// <summary>The tabs' icons, left to right: shop, themes, home, map, settings.</summary>
    private static readonly (string Sprite, string? Atlas)[] TabIcons =
    [
        ("coin_pile", null),
        ("tex_tile_theme_1", null),
        ("home_icon_challenge", HomePageUI.HomeAtlas),
        ("icon_map_istanbul", HomePageUI.HomeAtlas),
        ("home_icon_settings", HomePageUI.HomeAtlas),
    ];

    private const float BarScale = 1080f / 1300f;

    public static Node Build()
    {
        var w = Kit.Window<GameNaviBarUI>(UIType.TopBar, mask: false);
        var bar = Kit.Sliced("panel", 1300, 250).In(w.uiRoot).Anchor(0.5f, 0, 0, 125);
        bar.Node.Name = "bar";
        // The tabs span 1278 design pixels (four narrow and one wide); the bar is shrunk to the screen's width.
        bar.Node.LocalScale = new(BarScale, BarScale, 1);
        w.bgSelected = Kit.Sliced("btn_sky", 426, 210).In(bar.Node).At(0, 0);
        w.bgSelected.Node.Name = "bgSelected";
        // Tab 2, home, starts wide because the mediator starts with index 2 selected; change the
        // two together.
        for (var i = 0; i < TabIcons.Length; i++)
        {
            var tab = Kit.Box("tab" + i, i == 2 ? 426 : 213, 224).In(bar.Node).At(0, 0);
            // Invisible, but needed: LateUpdate measures this image's node, and the mediator puts
            // the tab's button on it.
            var bg = tab.AddComponent<Image>();
            bg.Color = Color.Clear;
            bg.Node.Tag = Tags.IgnoreFadeAnim;
            w.bgImages.Add(bg);
            var (sprite, atlas) = TabIcons[i];
            var icon = Kit.Picture(sprite, atlas).In(tab).At(0, 0);
            // Scales the longer side to 110 and keeps the proportions: a 220 by 100 picture gets
            // 0.5 and becomes 110 by 50.
            var fit = 110 / MathF.Max(icon.Node.RectSize.X, icon.Node.RectSize.Y);
            icon.Node.MakeRect().SizeDelta *= fit;
            w.foreImages.Add(icon);
        }

        return Kit.Finish(w);
    }
}
