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
        w.npc = Kit.Box("npc", 200, 200).In(w.uiRoot!).Anchor(0.25f, 1, -700, -980);
        w.bubble = GuideBubble.Bubble(out w.tipsContent).In(w.uiRoot!).Anchor(0.5f, 1, 60, -450);
        w.hand = GuideBubble.Hand().In(w.uiRoot!);
        return Kit.Finish(w);
    }
}
