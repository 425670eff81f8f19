using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_game_view.prefab";

    /// <summary>Height of each panel: tall enough that its off-screen position hides it whole.</summary>
    private const float TopHeight = 850;
    private const float BottomHeight = 560;

    /// <summary>Distance of the tool row's centre above the bottom panel's lower edge.</summary>
    public const float ToolRowY = 149;

    /// <summary>
    /// The star bar's frame below the top panel's upper edge: on the compact panel (the design screen's
    /// shape) its lower neighbour, the board's upper border, falls 250 pixels below the screen's top, and the
    /// tool row puts the lower border 510 pixels above the bottom, so that the band holds every level.
    /// </summary>
    private const float BarBelowTop = 150;

    /// <summary>The compact panel moves the bar left and the backing right by these; the template starts them the other way.</summary>
    private const float CompactBarShift = 34;
    private const float CompactBoxShift = 49;

    public static Node Build()
    {
        var w = Kit.Window<GameViewUI>(UIType.GameUI, mask: false);
        var root = w.uiRoot;

        var top = w.top = Panel("top", root, 1, TopHeight, w.mTopOriginalPos);
        w.buttonBoxBg = Kit.Sliced("panel_inset", 1100, 276).In(top).Anchor(0.5f, 1, -CompactBoxShift, -108);
        w.buttonBoxBg.Color = Color.White.WithAlpha(0.92f);
        w.pauseButton = ImageButton("btn_pause", ToolButton.AtlasGameView, 124, 132).In(top).Anchor(0.5f, 1, -440, -61);
        w.watchRvButton = ImageButton("btn_bonus", ToolButton.AtlasGameView, 140, 146).In(top).Anchor(0.5f, 1, 440, -61);


        w.normalNode = Kit.Box("normalNode", 600, 64).In(top).Anchor(0.5f, 1, 0, -20);
        w.levelText = Kit.Title("Level 1", 560, 76, 56).In(w.normalNode);
        w.calendarNode = Kit.Box("calendarNode", 600, 70).In(top).Anchor(0.5f, 1, 0, -45);
        var clock = Kit.Picture("icon_clock", CalendarChallengeView.Atlas).In(w.calendarNode).At(-150, -26);
        clock.Node.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
        w.timerText = Kit.Title("00:00", 260, 100, 80).In(w.calendarNode).At(20, -20);
        w.dateText = Kit.Text("", 400, 56, 44).In(w.calendarNode).At(0, -112);
        w.dateText.Color = Palette.Cocoa;
        w.calendarNode.SetActive(false);

        w.scoreText = Kit.Text("0", 300, 52, 38).In(top).Anchor(0.5f, 1, 0, -76);
        w.scoreText.Color = Palette.Cocoa;

        var border = Kit.Sliced("progress_track", 540, 56).In(top).Anchor(0.5f, 1, CompactBarShift, -BarBelowTop);
        w.progressbarBorder = border.Node;
        var fill = Kit.Sliced("progress_fill_gold", 528, 44).In(border.Node);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        w.starProgressbar = fill;
        w.starAnimator1 = StarPip.Build("star1").In(border.Node).At(-264 + 528 * 0.34f, 4);
        w.starAnimator2 = StarPip.Build("star2").In(border.Node).At(-264 + 528 * 0.67f, 4);
        w.starAnimator3 = StarPip.Build("star3").In(border.Node).At(250, 4);

        w.comboScoreText = Kit.Title("", 400, 48, 40).In(top).Anchor(0.5f, 1, 0, -207);
        w.comboScoreText.Color = Palette.Gold;

        var bottom = w.bottom = Panel("bottom", root, 0, BottomHeight, w.mBottomOriginalPos);
        Kit.Sliced("panel_inset", 720, 196).In(bottom).Anchor(0.5f, 0, 0, ToolRowY + 2).Color = Color.White.WithAlpha(0.92f);
        var undo = ToolButton.Build("undoButton", "tool_undo");
        var tips = ToolButton.Build("tipsButton", "tool_hint");
        var again = ToolButton.Build("againButton", "tool_shuffle");
        undo.Button.Node.In(bottom).Anchor(0.5f, 0, -220, ToolRowY);
        tips.Button.Node.In(bottom).Anchor(0.5f, 0, 0, ToolRowY);
        again.Button.Node.In(bottom).Anchor(0.5f, 0, 220, ToolRowY);
        (w.undoButton, w.undoLock, w.undoItemNumText, w.undoItemAddBtn, w.undoItemInfinite) = undo;
        (w.tipsButton, w.tipsLock, w.tipsItemNumText, w.tipsItemAddBtn, w.tipsItemInfinite) = tips;
        (w.againButton, w.againLock, w.againItemNumText, w.againItemAddBtn, w.againItemInfinite) = again;
        return Kit.Finish(w);
    }

    /// <summary>A panel hung from the screen's top (edge 1) or bottom (edge 0) at its resting position.</summary>
    private static Node Panel(string name, Node parent, float edge, float height, Vector2 rest)
    {
        var node = Kit.Box(name, 1080, height, parent);
        var rect = node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, edge);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = rest;
        return node;
    }

    private static Button ImageButton(string sprite, string atlas, float width, float height)
    {
        var node = Kit.Box(sprite, width, height);
        node.AddComponent<Image>().Sprite = AssetLoader.LoadSprite(sprite, atlas);
        return node.AddComponent<Button>();
    }
}
