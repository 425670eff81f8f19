/*
 * Closes the help window through UIManager when its close button is tapped; the demonstration's
 * timers and tweens are stopped by the view's own OnClose, not here.
 */
using R3;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>The help window's only control: close.</summary>
public sealed class ChallengeHelpViewMediator(ChallengeHelpView view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeHelpViewMediator";

    public ChallengeHelpView View => (ChallengeHelpView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
