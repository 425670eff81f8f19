/*
 * Prepares the dialog each time it opens, from the player's current challenge level and the
 * targets generated for it. The mediator handles the buttons; this class only decides what is
 * seen.
 */
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>The start dialog of a challenge level: its targets, and the ticket it costs the first time today.</summary>
public sealed partial class ChallengeTargetTipsView : UIWindowBase
{
    public List<ChallengeTargetUI> targetUis = new(3);
    public Button startBtn = null!;
    public Button closeBtn = null!;
    public Label title = null!;
    public Image ticket = null!;
    public CoinAndTicketBarUI barUI = null!;

    /// <summary>Spacing of the shown targets, in design pixels.</summary>
    private const float TargetGap = 250;

    public override void OnOpen()
    {
        base.OnOpen();
        int level = TileFacade.Instance.UserProxy!.CurChallengeLevel;
        var manager = ChallengeGameManager.Instance;
        ticket.Node.SetActive(!manager.GetConsumeTicketInCurLevel(level));
        title.Text = ChallengeGiveUpConfirmUI.LevelTitle(level);
        var targets = manager.GenerateTargets();
        // Hiding every slot first clears those filled by an earlier opening that had more targets.
        foreach (var ui in targetUis)
            ui.Node.SetActive(false);
        var shown = Math.Min(targets.Count, targetUis.Count);
        for (var i = 0; i < shown; i++)
        {
            targetUis[i].Node.SetActive(true);
            targetUis[i].UpdateTarget(targets[i]);
            // Centres the shown slots around zero: three sit at -250, 0 and 250, two at -125 and
            // 125. Dividing by 2f keeps the half step that integer division would drop.
            targetUis[i].Node.MakeRect().AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) / 2f) * TargetGap, 0);
        }
    }
}
