/*
 * Connects the rate prompt's three buttons to closing it, with the up-vote also starting the
 * review coroutine of RateController.
 */
using R3;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Rate;

namespace Corvane.UI;

/// <summary>Closes the rate prompt; the up-vote first launches the review flow.</summary>
public sealed class RateUsViewMediator(RateUsView view) : Mediator(NAME, view)
{
    public const string NAME = "RateUsViewMediator";

    public RateUsView View => (RateUsView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
        View.downVoteBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
        View.upVoteBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            // Started through CommonUtils and not waited for, so the window closes while the
            // review is still running. With no ticket held, StartupReview ends after a single
            // yield and the tap just closes the prompt.
            CommonUtils.StartCoroutine(RateController.Instance.StartupReview());
            Close();
        });
    }

    private void Close() => UIManager.Instance!.CloseUIWindow(View, true, null, []);
}
