using R3;
using Tessaroo.App;
using Tessaroo.Challenge;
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
            // Only a level in play is given up; a won or lost one has its own dialog on the way.
            if (!ChallengeGameManager.Instance.Playing)
                return;
            GameLogManager.Instance.SendUserClickLog("ClickQuit_ChGamePlay");
            UIManager.Instance!.OpenUIWindow<ChallengeGiveUpConfirmUI>(null, true, []);
        });
    }
}
