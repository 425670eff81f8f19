using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Back opens the give-up confirmation, which pauses the level.</summary>
public sealed class ChallengeGameViewUIMediator(ChallengeGameViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeGameViewUIMediator";

    public ChallengeGameViewUI View => (ChallengeGameViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.backBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickQuit_ChGamePlay");
            UIManager.Instance!.OpenUIWindow<ChallengeGiveUpConfirmUI>(null, true, []);
        });
    }
}
