using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GuideViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_guide_view.prefab";

    /// <summary>Height of the tool buttons' centres above the screen's bottom: where the play screen rests them.</summary>
    private const float ToolY = 100 + GameViewUI.ToolRowY;

    public static Node Build()
    {
        var w = Kit.Window<GuideViewUI>(UIType.Normal);
        var root = w.uiRoot;
        // Anchored so that the guide, standing at its resting place, has its feet just above the tool row.
        var npc = Kit.Box("guideNpc", 200, 200).In(root).Anchor(0.5f, 410f / 1920, -1580, 290);
        // Only the image's rectangle is used, as the place the scene's guide character follows: it draws nothing.
        w.guideNpc = npc.AddComponent<Image>();
        w.guideNpc.Enabled = false;
        w.guideNpc.RaycastTarget = false;
        npc.Tag = Tags.IgnoreFadeAnim;
        // The guide stands at the lower right of the bubble.
        w.bubble = GuideBubble.Bubble(out w.tipsContent, tailRight: true).In(root).Anchor(0.5f, 0, 0, 950);
        w.playGuideNode = Kit.Box("playGuideNode", 10, 10).In(root);
        w.playGuideNode.SetActive(false);
        w.itemGuideNode = Kit.Fill("itemGuideNode", root);
        w.undoBtn = Tool("undoBtn", "tool_undo", -220, w.itemGuideNode);
        w.tipsBtn = Tool("tipsBtn", "tool_hint", 0, w.itemGuideNode);
        w.againBtn = Tool("againBtn", "tool_shuffle", 220, w.itemGuideNode);
        w.spineHelper = GuideBubble.Hand().In(root);
        return Kit.Finish(w);
    }

    private static Button Tool(string name, string icon, float x, Node parent)
    {
        var tool = ToolButton.Build(name, icon);
        tool.Lock.Node.SetActive(false);
        tool.Count.Node.Parent!.SetActive(false);
        tool.Add.Node.SetActive(false);
        tool.Infinite.Node.SetActive(true);
        tool.Button.Node.In(parent).Anchor(0.5f, 0, x, ToolY);
        return tool.Button;
    }
}
