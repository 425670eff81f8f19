/*
 * Turns taps in the reward window into calls on its view. Both collect buttons share one path,
 * which plays the exit animation and then closes the window and saves the user. The double button
 * only starts an ad; the second copy is credited when the notification reaches the view's handler.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Screens;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the reward window: collect, double by a rewarded ad, and the ad's reward.</summary>
public sealed class ChapRewardUIMediator(ChapRewardUI view) : Mediator(NAME, view)
{
    public const string NAME = "ChapRewardUIMediator";

    public ChapRewardUI View => (ChapRewardUI)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.JUST_RECEIVE_BY_CHAP_REWARD];

    /// <summary>
    /// The notification's name goes unchecked because the interest list holds just one; a second
    /// interest would need a switch here.
    /// </summary>
    public override void HandleNotification(INotification notification) => View.ReceiveTwiceRewardHandler();

    public override void OnRegister()
    {
        base.OnRegister();
        View.normalGetButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => CollectionNormalReward());
        View.normalMidGetButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => CollectionNormalReward());
        View.doubleGetButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Double());
    }

    private void Double()
    {
        // The buttons fade out on collect but stay where they were: an ad started then could double nothing.
        if (View.windowStatus != UIWindowBase.WindowStatus.Open || View.mData is not { CanDouble: true })
            return;
        // A Shop or null position matches no named arm, so no click is logged, yet the ad is still
        // requested.
        var log = View.rewardPos switch
        {
            ChapRewardUI.DailyGift => "ClickP2_DailyBonus",
            ChapRewardUI.LevelBox => "ClickP2_LevelBoxBonus",
            ChapRewardUI.ChapterBonus => "ClickP3_ChapterBonus",
            _ => null,
        };
        if (log != null)
            GameLogManager.Instance.SendUserClickLog(log);
        GameAdsManager.Instance.ShowRvAds(ConstDefine.TWICE_REWARD);
    }

    public void CollectionNormalReward()
    {
        if (View.windowStatus != UIWindowBase.WindowStatus.Open)
            return;
        if (!View.PlayCollectAnim(() =>
            {
                UIManager.Instance!.CloseUIWindow(View, true, null, []);
                // Asking clears the flag, so one level box gives one notice, even if a later shop
                // bundle has changed rewardPos meanwhile.
                if (View.TakeLevelBoxShown())
                    SendNotification(NotiName.CLOSE_LEVEL_BOX_BG, null);
                CommonUtils.DealyExec(1, TileFacade.Instance.SaveUser);
            }))
            return;
        SendNotification(NotiName.PLAY_SOUND, ScreenSounds.WinCollectCoin);
    }
}
