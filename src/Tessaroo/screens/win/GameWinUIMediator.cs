/*
 * Connects the win screen's view to clicks and to the app's notifications. OnRegister subscribes
 * the buttons, mostly to methods of the view, and HandleNotification routes each message listed in
 * ListNotificationInterests. The ad bonus takes both routes: a click runs WatchBonus, which shows
 * the ad, and the reward notification later runs Bonus, which pays it out.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the win screen: its buttons, the star grants from its bar, and the ad bonus.</summary>
public sealed class GameWinUIMediator(GameWinUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameWinUIMediator";

    /// <summary>Coins of the win screen's ad bonus.</summary>
    public const int BonusCoins = 150;

    public GameWinUI View => (GameWinUI)ViewComponent!;

    /// <summary>
    /// This list and the switch in HandleNotification must be kept in step: a name missing here
    /// gives its case nothing to handle.
    /// </summary>
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NotiName.UPDATE_WIN_UI, NotiName.UPDATE_FINAL_COIN_AND_STARS, NotiName.REWARD_AFTER_RV_ADS_GAME_WIN,
        NotiName.UPDATE_ALL_COIN, NotiName.CLOSE_LEVEL_BOX_BG, NotiName.GO_ON_GAME_FROM_CHRIS, NotiName.CHRIS_BOX_RED_TIP_UPDATE,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_WIN_UI: View.UpdateUI(); break;
            // A body that is not an int fails the pattern, and the message is then ignored without
            // an error.
            case NotiName.UPDATE_FINAL_COIN_AND_STARS when notification.Body is int stars: UpdateCoinAndStarData(stars); break;
            case NotiName.REWARD_AFTER_RV_ADS_GAME_WIN: Bonus(); break;
            case NotiName.UPDATE_ALL_COIN: View.topBarUIScript.UpdateCoins(); break;
            case NotiName.CLOSE_LEVEL_BOX_BG:
                // The box is done: its backdrop goes and the move buttons return before a pop-up
                // that waited for the reward may open over them.
                View.boxBg.Node.SetActive(false);
                View.SetMoveButtonsShown(true);
                View.OpenPopupAfterBox();
                break;
            case NotiName.GO_ON_GAME_FROM_CHRIS: View.PressNextFromChris(); break;
            case NotiName.CHRIS_BOX_RED_TIP_UPDATE: View.UpdateChrisRedTips(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.nextButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.PressNextCallback());
        View.returnHomePageButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.PressHome());
        View.challengeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.PressChallenge());
        View.calendarBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.PressCalendar());
        View.watchRVButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => WatchBonus());
        View.chrisBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.OpenChris());
        View.boxBg.Node.GetComponent<Tessaroo.Engine.UI.Button>()?.OnClick.Subscribe(_ => View.boxHandler.GetReward());
    }

    /// <summary>
    /// A landed star. The win has credited its coins and stars already, in the frame of the win; from the
    /// first landing on, the win screen's own count of earned coins reads 0, as it has rolled down.
    /// </summary>
    public static void UpdateCoinAndStarData(int stars)
    {
        if (stars > 0)
            VazoZeroManager.Instance.SingleUseData.earnCoins = 0;
    }

    private void WatchBonus()
    {
        // Asked before TakePress, so that a tap while no ad is ready does not lock the ways on for
        // 4 seconds.
        if (!AdsManager.Instance.IsRewardedAdReady())
        {
            UIManager.Instance!.PushMessage(I18N.T("UI_RV_NOT_READY"));
            return;
        }

        // The guard is shared with Next and Home, so a tap on either within the next 4 seconds is
        // refused too.
        if (!View.TakePress())
            return;
        GameAdsManager.Instance.ShowRvAds("gamewin");
    }

    private void Bonus()
    {
        // Comes first so that the offer's button is gone before the reward window opens over the
        // screen.
        View.TakeBonus();
        var window = UIManager.Instance!.OpenUIWindow<ChapRewardUI>(null, true, []);
        window.Refresh([new RewardDataWrapper(ItemType.Coin, BonusCoins, true), "bonus_rv_game_win"]);
    }
}
