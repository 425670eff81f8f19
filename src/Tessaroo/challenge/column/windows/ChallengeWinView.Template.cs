/*
 * Lays out the win dialog and keeps references only to the parts that change or react later.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeWinView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_win.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeWinView>(UIType.PopUp);
        // The title label is discarded because its text stays fixed, while desText is kept so
        // OnOpen can switch its key after the last level.
        Kit.Dialog("UI_CHALLENGEWIN_TITLE", 860, out Tessaroo.Engine.Text.Label _,
            Kit.Picture("fx_light_rays").At(0, 150),
            Kit.Picture("crown").At(0, 170).Scaled(2.4f),
            (w.desText = Kit.Body(DesKey, 780, 160)).At(0, -70),
            w.nextBtn = Kit.Button("UI_COMMON_NEXT", Tone.Go, 480, 150).At(0, -280)).In(w.uiRoot);
        return Kit.Finish(w);
    }
}
