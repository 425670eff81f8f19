/*
 * Lays out the start dialog with its currency bar, target slots and start button, and hands the
 * parts to the view's fields. The title is left empty and the slots keep their default look until
 * OnOpen fills them.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

public sealed partial class ChallengeTargetTipsView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_target_tips.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeTargetTipsView>(UIType.PopUp);
        var root = w.uiRoot;
        w.barUI = CoinAndTicketBarUI.Build(justShowInfo: false).In(root).Anchor(0.5f, 1, 0, -92);
        // OnOpen shows no more targets than there are slots here, so a fourth target would be left
        // out unless this count grows.
        for (var i = 0; i < 3; i++)
            w.targetUis.Add(ChallengeTargetUI.Build(i));
        var panel = Kit.Dialog("", 980, out w.title,
            Kit.Body("UI_CHALLENGESTART_DES", 800, 150).At(0, 270),
            Kit.Row(20, 50, [.. w.targetUis]),
            w.startBtn = Kit.Button("UI_START_GAME", Tone.Go, 520, 150).At(0, -330));
        panel.In(root).At(0, -40);
        w.closeBtn = Kit.CloseButton().In(panel).Anchor(1, 1, -34, -30);
        // The ticket that the first start of the day takes, shown on the start button.
        w.ticket = Kit.Picture("tex_ticket").Size(118, 86).In(w.startBtn.Node).Anchor(1, 1, -20, -8);
        return Kit.Finish(w);
    }
}
