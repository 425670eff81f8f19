using Tessaroo.App;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>The calendar level's win dialog; its one button goes back to the calendar, where the date's crown flies in.</summary>
public sealed partial class CalendarChallengGameWin : UIWindowBase
{
    public Button nextBtn = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.Win);
        CalendarChallengeManager.Instance.IsTimerRunning = false;
    }
}
