/*
 * Connects the dialog's buttons to the ticket check and the start of a challenge game, while the
 * base class keeps the currency bar current. The click is logged before the check, so the log also
 * counts clicks that start nothing.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>Start pays the day's ticket when still due and starts the level on the challenge board.</summary>
public sealed class ChallengeTargetTipsViewMediator(ChallengeTargetTipsView view) : CoinAndTicketBarMediator(NAME, view)
{
    public const string NAME = "ChallengeTargetTipsViewMediator";

    public ChallengeTargetTipsView View => (ChallengeTargetTipsView)ViewComponent!;

    protected override CoinAndTicketBarUI? Bar => View.barUI;

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.startBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickStart_ChTargetPopup");
            int level = TileFacade.Instance.UserProxy!.CurChallengeLevel;
            // The order matters: UseItem runs only when the level's ticket is not yet consumed, so
            // a retry costs nothing. If UseItem returns false, the dialog stays open and no game
            // starts.
            if (ChallengeGameManager.Instance.GetConsumeTicketInCurLevel(level) || ItemManager.Instance.UseItem(ItemType.Ticket))
                StartLevel();
        });
    }

    private void StartLevel()
    {
        // The type is set first, so it is already Challenge when StartGame runs.
        RootGameView.Instance!.GameType = GameType.Challenge;
        RootGameView.Instance.StartGame([]);
        UIManager.Instance!.OpenUIWindow<ChallengeGameViewUI>(null, true, []);
        UIManager.Instance.CloseUIWindow(View, true, null, []);
        UIManager.Instance.CloseUIWindow<ChallengeEntryView>(true, null, []);
    }
}
