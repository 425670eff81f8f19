/*
 * Builds the pause bar's node tree in code and fills the fields that PauseVertBar animates and its
 * mediator subscribes to. The buttons hang from the panel's upper edge, so unfolding needs to
 * change only the panel's height and the buttons' scales.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class PauseVertBar
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_pause_vert_bar.prefab";

    public static Node Build()
    {
        var w = Kit.Window<PauseVertBar>(UIType.Normal);
        var root = w.uiRoot;
        w.pauseViewBg = Kit.Sliced("panel", 170, StageHeights[0]).In(root);
        var rect = w.pauseViewBg.Node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        // With the pivot on the upper edge, a change of height moves only the lower one: the bar
        // grows downwards from 180 to 660, far enough to take in quit at 560.
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(105, -30);
        var top = w.pauseViewBg.Node;
        var gear = Kit.Box("settingButton", 124, 132).In(top).Anchor(0.5f, 1, 0, -86);
        gear.AddComponent<Image>().Sprite = AssetLoader.LoadSprite("btn_pause", ToolButton.AtlasGameView);
        w.settingButton = gear.AddComponent<Button>();
        w.regameButton = Round("regameButton", "tool_shuffle", top, -250);
        w.soundToggle = Kit.Box("soundToggle", 124, 124).In(top).Anchor(0.5f, 1, 0, -400).AddComponent<Toggle>();
        var on = Kit.Picture("switch_on").Size(124, 62).In(w.soundToggle.Node);
        // The toggle's own node gets no image here, so this picture is made the target for taps.
        on.RaycastTarget = true;
        w.quitButton = Round("quitButton", "btn_close", top, -560);
        return Kit.Finish(w);
    }

    private static Button Round(string name, string sprite, Node parent, float y)
    {
        var node = Kit.Box(name, 124, 124).In(parent).Anchor(0.5f, 1, 0, y);
        node.AddComponent<Image>().Sprite = KitSprites.Get(sprite);
        return node.AddComponent<Button>();
    }
}
