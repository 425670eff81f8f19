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
        // A dialog on its way out takes no second tap: a double tap would restart or leave twice.
        View.againBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            if (View.windowStatus != UIWindowBase.WindowStatus.Open)
                return;
            GameLogManager.Instance.SendUserClickLog("ClickRetry_ChFailPopup");
            UIManager.Instance!.CloseUIWindow(View, true, (_, _) => EventManager.Send(new GameEvents.ChallengeGameRestart()), []);
        });
        View.giveupBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            if (View.windowStatus != UIWindowBase.WindowStatus.Open)
                return;
            GameLogManager.Instance.SendUserClickLog("ClickGiveUp_ChFailPopup");
            EventManager.Send(new GameEvents.ExitChallenge());
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
    }
}
