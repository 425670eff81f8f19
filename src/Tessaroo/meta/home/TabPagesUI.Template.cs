/*
 * Builds the pager as one strip with the pages side by side, so that OnOpen and the mediator
 * change pages by moving the strip alone.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class TabPagesUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_tab_pages.prefab";

    /// <summary>The pages' titles, left to right, under the tabs of the same order.</summary>
    private static readonly string[] PageTitles = ["UI_SHOP_TITLE", "UI_THEME_TITLE", "UI_COMMON_HOME", "UI_MAP_TITLE", "UI_SETTING_TITLE"];

    public static Node Build()
    {
        var w = Kit.Window<TabPagesUI>(UIType.Fixed, mask: false);
        var strip = w.uiRoot;
        var rect = strip.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 0.5f);
        // The strip hangs from its left edge at the window's centre, so its x is minus the centre
        // of the page in view: page 2 is centred at 1280 * 2.5 = 3200, which gives StartX = -3200.
        rect.Pivot = new(0, 0.5f);
        rect.SizeDelta = new(TabPagesUI.PageWidth * PageTitles.Length, 1920);
        for (var i = 0; i < PageTitles.Length; i++)
        {
            var page = Kit.Box("page" + i, PageWidth, 1920).In(strip);
            var pr = page.MakeRect();
            pr.AnchorMin = pr.AnchorMax = new(0, 0.5f);
            pr.AnchoredPosition = new(PageWidth * (i + 0.5f), 0);
            var ribbon = Kit.Sliced("ribbon", 640, 170).In(page).At(0, 760);
            Kit.Title(PageTitles[i], 480, 90).In(ribbon.Node).At(0, 18);
        }

        return Kit.Finish(w);
    }
}
