using Tessaroo.Engine.Scenes;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GuideLevel1ViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_guide_level1.prefab";

    public static Node Build()
    {
        var w = Kit.Window<GuideLevel1ViewUI>(UIType.Normal);

        // The dimming lets every tap through: the guided tiles above it must answer.
        w.bgMask!.RaycastTarget = false;
        w.npc = Kit.Box("npc", 200, 200).In(w.uiRoot).Anchor(0.25f, 1, -700, -980);
        // The first board fills the band in the middle: the bubble stands beside it, over the fox who speaks it.
        w.bubble = GuideBubble.Bubble(out w.tipsContent, 380, 400, rim: 60, size: 40).In(w.uiRoot).Anchor(0, 1, 208, -520);
        w.hand = GuideBubble.Hand().In(w.uiRoot);
        return Kit.Finish(w);
    }
}
