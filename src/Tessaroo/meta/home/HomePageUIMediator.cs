/*
 * Connects the home page view to the rest of the game in both directions. Notifications named in
 * the interest list come in through HandleNotification, which redraws only the part of the view
 * each one concerns. OnRegister subscribes the buttons, and their clicks open windows through
 * UIManager, start the next level through Play, or show an unlock bubble. The two bubble flags are
 * the only state held here; ShowBubble reads and writes them so that a bubble is not restarted
 * while it plays.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Wires the home page's buttons and refreshes it on the notifications that concern it.</summary>
public sealed class HomePageUIMediator(HomePageUI view) : Mediator(NAME, view)
{
    public const string NAME = "HomePageUIMediator";

    /// <summary>
    /// True from the click that starts the bubble until PlayBubble's end callback clears it; clicks
    /// in between are ignored.
    /// </summary>
    public bool challengeBubbleShowing;
    public bool calendarBubbleShowing;

    public HomePageUI View => (HomePageUI)ViewComponent!;

    /// <summary>
    /// Keep this list in step with the switch in HandleNotification: a name listed without a case
    /// there falls through silently, and a case needs its name here.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NotiName.UPDATE_HOME_PAGE_COIN, NotiName.UPDATE_HOME_PAGE_STAR, NotiName.CHANGE_HOME_PAGE_BG,
        NotiName.UPDATE_PIGGY_DISPLAY, NotiName.UPDATE_HOMEPAGE_ICON, NotiName.UPDATE_CODE_TEXT,
        NotiName.UPDATE_HOME_PAGE_MAP_ICON, NotiName.UPDATE_ITEM_INFO, NotiName.REFRESH_HOME_PAGE_RED_TIPS,
        NotiName.REFRESH_WHEEL_RED_TIP, NotiName.UPDATE_CHRIS_ENTRY_WHEN_END, NotiName.CHRIS_BOX_RED_TIP_UPDATE,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_HOME_PAGE_COIN: View.UpdateCoins(); break;
            case NotiName.UPDATE_HOME_PAGE_STAR: View.UpdateStarProgress(); break;
            case NotiName.CHANGE_HOME_PAGE_BG: View.RefreshBackground(); break;
            case NotiName.UPDATE_PIGGY_DISPLAY: View.RefreshPiggyButton(); break;
            case NotiName.UPDATE_HOMEPAGE_ICON: View.RefreshPurchaseButtons(); break;
            case NotiName.UPDATE_CODE_TEXT:
                View.ShowChallengeButtons();
                View.RefreshLevelText();
                // The holiday's end text is set from code, so it follows the language by hand.
                View.RefreshChrisEntry();
                break;
            case NotiName.UPDATE_HOME_PAGE_MAP_ICON: View.UpdateMapIcons(); break;
            case NotiName.UPDATE_ITEM_INFO: View.UpdateTickets(); break;
            // Two notifications share this refresh, so a change to the chris box redraws the red
            // tips as a whole.
            case NotiName.REFRESH_HOME_PAGE_RED_TIPS:
            case NotiName.CHRIS_BOX_RED_TIP_UPDATE: View.RefreshRedTips(); break;
            case NotiName.REFRESH_WHEEL_RED_TIP: View.RefreshWheelBadge(); break;
            case NotiName.UPDATE_CHRIS_ENTRY_WHEN_END: View.RefreshChrisEntry(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.startGameButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Play());
        View.mapProgress.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Map");
            UIManager.Instance!.OpenUIWindow<GameMapUI>(null, true, []);
        });
        View.piggyButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<PiggyViewUI>(null, true, []));
        View.settingButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<SettingViewUI>(null, true, []));
        View.wheelBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<WheelView>(null, true, []));
        View.chrisBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<ChrisActivityView>(null, true, []));
        View.noAdsButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<NoAdsViewUI>(null, true, []));
        View.firstPurchaseButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.OpenUIWindow<FirstPurchaseViewUI>(null, true, []));
        View.challengeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            // Equivalent to a plain less-than for whole levels: with an unlock level of 20, level
            // 19 still gets the bubble and level 20 opens the entry.
            if (TileFacade.Instance.UserProxy!.CurLevel <= ConstDefine.CHALLENGE_UNLOCK_LEVEL - 1)
            {
                ShowBubble(View.challengeBubble, () => challengeBubbleShowing, v => challengeBubbleShowing = v);
                return;
            }

            var entry = UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []);
            entry.Refresh([ChallengeEntryView.Normal]);
            // The home page closes once the challenge entry is open and refreshed, whereas the
            // calendar below opens without closing it.
            UIManager.Instance.CloseUIWindow(View, true, null, []);
        });
        View.calendarBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            if (TileFacade.Instance.UserProxy!.CurLevel < ConstDefine.CALENDAR_UNLOCK_LEVEL)
                ShowBubble(View.calendarBubble, () => calendarBubbleShowing, v => calendarBubbleShowing = v);
            else
                UIManager.Instance!.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([]);
        });
    }

    // The next level starts behind the circle wipe; the home page leaves while the screen is covered.
    private void Play()
    {
        // The game type is set before the background event and the wipe, so that StartGame, run
        // later from the wipe's callback, finds Normal rather than the type of an earlier game.
        RootGameView.Instance!.GameType = GameType.Normal;
        EventManager.Send(new GameEvents.ChangeGameBg());
        Action closeHome = () => UIManager.Instance!.CloseUIWindow(View, false, null, []);
        UIManager.Instance!.OpenUIWindow<ScreenTransitionCircle>((_, _) => RootGameView.Instance!.StartGame([]), true, [closeHome]);
    }

    /// <summary>
    /// The flag comes as a getter and a setter because a lambda cannot capture a ref parameter, and
    /// it has to be cleared later, from the callback. PlayBubble must run that callback, or this
    /// bubble will not show again.
    /// </summary>
    private void ShowBubble(Node bubble, Func<bool> showing, Action<bool> setShowing)
    {
        if (showing())
            return;
        // Set before playing: if the callback ran at once, setting the flag afterwards would leave
        // it stuck at true.
        setShowing(true);
        View.PlayBubble(bubble, () => setShowing(false));
    }
}
