using R3;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Wires the win dialog: back to the calendar with the win's crown, the play screen gone at once.</summary>
public sealed class CalendarChallengGameWinMediator(CalendarChallengGameWin view) : Mediator(NAME, view)
{
    public const string NAME = "CalendarChallengGameWinMediator";

    private CalendarChallengGameWin View => (CalendarChallengGameWin)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.nextBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            var windows = UIManager.Instance!;
            windows.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([CalendarChallengeView.FromCalendarWin]);
            windows.CloseUIWindow<GameViewUI>(false, null, []);
            windows.CloseUIWindow(View, true, null, []);
        });
    }
}
