/*
 * Builds the lost dialog, with a retry button and a text-only give-up button whose label and
 * underline are separate texts.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeLoseView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_lose.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeLoseView>(UIType.PopUp);
        var giveUp = Kit.Box("giveupBtn", 520, 120);
        // The clear image gives the button a tap area of 520 by 120 without drawing anything.
        giveUp.AddComponent<Image>().Color = Tessaroo.Engine.Rendering.Color.Clear;
        giveUp.Tag = Tags.IgnoreFadeAnim;
        w.giveupBtn = giveUp.AddComponent<Button>();
        // OnOpen translates this label's node name to measure the underline, so the node must stay
        // named after the text key.
        w.giveUpText = Kit.Text("UI_CHALLENGELOSE_GIVEUP", 500, 70, Fonts.Body).In(giveUp).At(0, 10);
        w.giveUpText.Color = Palette.Cocoa;
        w.dashText = Kit.Text("", 500, 50, Fonts.Body).In(giveUp).At(0, -8);
        w.dashText.Color = Palette.Cocoa;
        // OnOpen fills in a run of underscores three longer than the label, which must stay on one
        // line to pass as an underline.
        w.dashText.Wrap = false;
        Kit.Dialog("UI_CHALLENGELOSE_TITLE", 980, out Label _,
            Kit.Picture("challenge_columns", Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_VIEW).At(0, 200),
            Kit.Body("UI_CHALLENGELOSE_DES", 780, 160).At(0, -10),
            w.againBtn = Kit.Button("UI_COMMON_RETRY", Tone.Go, 480, 150).At(0, -210),
            giveUp.At(0, -360)).In(w.uiRoot);
        return Kit.Finish(w);
    }
}
