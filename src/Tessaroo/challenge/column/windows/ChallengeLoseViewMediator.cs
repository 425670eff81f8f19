using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Retry starts the level again once the dialog has gone; give up returns to the entry map.</summary>
public sealed class ChallengeLoseViewMediator(ChallengeLoseView view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeLoseViewMediator";

    public ChallengeLoseView View => (ChallengeLoseView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        // A double tap restarts or leaves once.
        View.againBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickRetry_ChFailPopup");
            UIManager.Instance!.CloseUIWindow(View, true, (_, _) => EventManager.Send(new GameEvents.ChallengeGameRestart()), []);
        });
        View.giveupBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickGiveUp_ChFailPopup");
            EventManager.Send(new GameEvents.ExitChallenge());
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
    }
}
