using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>
/// Wires the calendar screen: the month buttons, back home, and the start of the chosen date's level,
/// today's at once and a past date's after its rewarded ad has been watched to the end.
/// </summary>
public sealed class CalendarChallengeViewMediator(CalendarChallengeView view) : Mediator(NAME, view)
{
    public const string NAME = "CalendarChallengeViewMediator";

    public CalendarChallengeView View => (CalendarChallengeView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.WATCH_RV_COMPLETE_TO_CALENDAR];

    public override void HandleNotification(INotification notification)
    {
        // Only the open calendar, which asked for the ad, starts the date it chose.
        if (notification.Name == NotiName.WATCH_RV_COMPLETE_TO_CALENDAR && View.windowStatus == UIWindowBase.WindowStatus.Open)
            EnterCalendarGame(true);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        var v = View;
        v.preMonthBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => v.PreMonthHandler());
        v.backMonthBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => v.NextMonthHandler());
        v.startBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Start());
        v.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            SendNotification(NotiName.HIDE_CALENDAR_GAME_VIEW, null);
            UIManager.Instance!.CloseUIWindow(v, true, null, []);
            UIManager.Instance.OpenUIWindow<HomePageUI>(null, false, []);
        });
    }

    private void Start()
    {
        var date = View.SelectedDate;
        CalendarChallengeManager.Instance.HasEnterDate = date;
        if (date == TimeTool.GetDate())
        {
            GameLogManager.Instance.SendUserClickLog("ClickStart_Normal");
            EnterCalendarGame(false);
        }
        else
        {
            GameLogManager.Instance.SendUserClickLog("ClickStart_Rv");
            GameAdsManager.Instance.ShowRvAds(ConstDefine.CALENDAR_GAME_RV);
        }
    }

    /// <summary>The level starts behind the circle wipe; the calendar and the home page leave while the screen is covered.</summary>
    private void EnterCalendarGame(bool isFromRv)
    {
        RootGameView.Instance!.GameType = GameType.Calendar;
        EventManager.Send(new GameEvents.ChangeGameBg());
        Action leave = () =>
        {
            UIManager.Instance!.CloseUIWindow(View, false, null, []);
            if (UIManager.Instance.GetUI<HomePageUI>() is { } home)
                UIManager.Instance.CloseUIWindow(home, false, null, []);
        };
        UIManager.Instance!.OpenUIWindow<ScreenTransitionCircle>((_, _) => RootGameView.Instance!.StartGame([isFromRv]), true, [leave]);
    }
}
