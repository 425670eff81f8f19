/*
 * Builds the give-up dialog and fills the button and title fields that the mediator and OnOpen
 * use.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeGiveUpConfirmUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_give_up.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeGiveUpConfirmUI>(UIType.PopUp);
        // The title starts empty because OnOpen writes the current level into it; both answer
        // buttons are assigned while the row's arguments are evaluated.
        var panel = Kit.Dialog("", 760, out w.title,
            Kit.Body("UI_GIVEUP_DES", 780, 220).At(0, 80),
            Kit.Row(-180, 60,
                w.noBtn = Kit.Button("UI_COMMON_NO", Tone.Go, 360, 150),
                w.yesBtn = Kit.Button("UI_COMMON_YES", Tone.Stop, 360, 150)));
        panel.In(w.uiRoot);
        w.closeBtn = Kit.CloseButton().In(panel).Anchor(1, 1, -34, -30);
        return Kit.Finish(w);
    }
}
