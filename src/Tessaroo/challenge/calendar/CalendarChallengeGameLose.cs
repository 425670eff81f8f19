using System.Globalization;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>The calendar level's time-up dialog: 60 more seconds for coins (300, 400, then 500), home, or start again.</summary>
public sealed partial class CalendarChallengeGameLose : CalendarLoseDialog
{
    protected override void OnOpenDialog()
    {
        coinText.Text = Tessaroo.App.Counts.Grouped(CalendarChallengeManager.Instance.GetAddTimeCoins());
    }
}
