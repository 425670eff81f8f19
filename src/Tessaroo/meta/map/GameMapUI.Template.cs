/*
 * Builds the world map's window with a title panel at the top, a scrolling list below it and the
 * sea picture behind. The list starts empty; GameMapUIMediator fills it with cards and sets its
 * height.
 */
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameMapUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_game_map.prefab";

    /// <summary>Design pixels between two cards.</summary>
    public const float CardSpacing = 36;

    /// <summary>Design height of the list when the screen is no taller than 16:9.</summary>
    public const float ListHeight = 1560;

    public const string SeaPicture = "Assets/VazoZero/GameRes/Textures/Backgrounds/tex_map_sea.bytes";

    public static Node Build()
    {
        var w = Kit.Window<GameMapUI>(UIType.Normal);
        var sea = w.bgMask!;
        sea.Color = Color.White;
        sea.Sprite = UIHelper.Picture(SeaPicture);
        var root = w.uiRoot;

        var top = Kit.Box("top", 1080, 200).In(root).Anchor(0.5f, 1, 0, -100);
        w.topRectTrans = top;
        var ribbon = Kit.Sliced("ribbon", 640, 170).In(top).At(0, -6);
        Kit.Title("UI_MAP_TITLE", 480, 90).In(ribbon.Node).At(0, 18);
        w.closeButton = Kit.CloseButton().In(top).At(440, 0);

        // Anchored to the bottom edge with its centre at 1560 / 2 + 40 = 820, which leaves 40
        // under the list.
        var mid = Kit.Box("mid", 1080, ListHeight).In(root).Anchor(0.5f, 0, 0, ListHeight / 2 + 40);
        w.midRectTrans = mid;
        var scroll = Kit.Box("scrollView", 1000, ListHeight).In(mid);
        // The transparent image gives the scroll view a surface to be dragged by in the gaps
        // between cards.
        var hits = scroll.AddComponent<Image>();
        hits.Color = Color.Clear;
        hits.Node.Tag = Tags.IgnoreFadeAnim;
        w.scrollRect = scroll.AddComponent<ScrollRect>();
        var viewport = Kit.Fill("Viewport", scroll);
        viewport.AddComponent<RectMask>();
        var content = Kit.Box("Content", 1000, 0).In(viewport);
        var rect = content.MakeRect();
        // Pinned by its top edge, the content grows downwards when BuildCards sets its height; the
        // first map therefore sits at scroll position 0, the bottom.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f, 1);
        content.AddComponent<VerticalLayoutGroup>().Spacing = CardSpacing;
        w.content = content;
        w.scrollRect.Content = content;
        w.scrollRect.Viewport = viewport;
        var nav = scroll.AddComponent<ScrollViewNavigation>();
        // References set here are kept, since Init fills only null ones, by the names "Viewport"
        // and "Content".
        nav.scrollRect = w.scrollRect;
        nav.viewport = viewport;
        nav.content = content;
        return Kit.Finish(w);
    }
}
