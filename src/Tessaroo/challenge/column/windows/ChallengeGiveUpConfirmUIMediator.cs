using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>No and close resume the level; yes ends the attempt and returns to the entry map.</summary>
public sealed class ChallengeGiveUpConfirmUIMediator(ChallengeGiveUpConfirmUI view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeGiveUpConfirmUIMediator";

    public ChallengeGiveUpConfirmUI View => (ChallengeGiveUpConfirmUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Each way out acts once: a dialog on its way out takes no second tap.
        View.closeBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ => Resume());
        View.noBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickNo_ChGiveUpPopup");
            Resume();
        });
        View.yesBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickYes_ChGiveUpPopup");
            EventManager.Send(new GameEvents.ExitChallenge());
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
            UIManager.Instance.CloseUIWindow<ChallengeGameViewUI>(true, null, []);
        });
    }

    private void Resume()
    {
        EventManager.Send(new GameEvents.ResumeChallenge());
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
    }
}
