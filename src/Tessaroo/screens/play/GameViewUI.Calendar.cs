using System.Globalization;
using R3;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

public sealed partial class GameViewUI
{
    private IDisposable? mTimerDisp;

    private static CalendarChallengeManager Calendar => CalendarChallengeManager.Instance;

    /// <summary>A calendar level: the countdown and the date in place of the level number; the countdown starts.</summary>
    private void ShowCalendarView()
    {
        normalNode.SetActive(false);
        levelText.Node.SetActive(false);
        calendarNode.SetActive(true);
        ShowScore(false);
        ShowRemainingTime();
        Calendar.IsTimerRunning = true;
        if (Calendar.HasEnterDate is { } date)
            dateText.Text = new DateTime(date.Year, date.Month, date.Day).ToString("MMMM dd", CultureInfo.GetCultureInfo("en-US"));
        mTimerDisp = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => RefreshTimer());
    }

    /// <summary>The score and the star bar: a calendar level scores nothing, so its countdown takes their place.</summary>
    private void ShowScore(bool on)
    {
        scoreText.Node.SetActive(on);
        progressbarBorder.SetActive(on);
    }

    /// <summary>
    /// One second of the countdown, while it runs and the player sees the board: held, or with any window over
    /// the play screen (the pause, a dialog, the shop, a reward), the shown time stands still.
    /// </summary>
    private void RefreshTimer()
    {
        if (!Calendar.IsTimerRunning || UIManager.Instance!.IsCovered(this))
            return;
        Calendar.HasEnterTimer -= 1;
        ShowRemainingTime();
    }

    private void ShowRemainingTime()
    {
        timerText.Text = TimeTool.FormatMS2MS(Calendar.HasEnterTimer * 1000L);
    }

    /// <summary>Stops the countdown's ticking for good: the calendar level is being left or started again.</summary>
    public void DestroyCalendarTimer()
    {
        mTimerDisp?.Dispose();
        mTimerDisp = null;
    }
}
