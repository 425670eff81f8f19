using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>
/// Wires the full-bar dialog. A showing revives at most once; only the open dialog that asked for the revive
/// ad answers it, so the normal lose screen's ad revives nothing here.
/// </summary>
public sealed class CalendarChallengeGameLoseReviveMediator(CalendarChallengeGameLoseRevive view) : CalendarLoseDialogMediator(NAME, view)
{
    public const string NAME = "CalendarChallengeGameLoseReviveMediator";
    public const string RevivePlacement = "DT_gameRevive";
    public const float AdGuardSeconds = 2;

    private bool mIsWatching;
    private bool mAdAsked;

    private CalendarChallengeGameLoseRevive View => (CalendarChallengeGameLoseRevive)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.REVIVE_RV_ADS, NotiName.UPDATE_ITEM_INFO, NotiName.UPDATE_ALL_COIN];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.REVIVE_RV_ADS: ReviveAfterAd(); break;
            case NotiName.UPDATE_ITEM_INFO: View.UpdateReviveText(); break;
            case NotiName.UPDATE_ALL_COIN: View.UpdateCoins(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.reviveButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => CoinRevive());
        View.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => ItemOrAdRevive());
    }

    private void ReviveAfterAd()
    {
        if (!mAdAsked || Leaving || !IsOpen)
            return;
        mAdAsked = false;
        Leaving = true;
        UIManager.Instance!.CloseUIWindow(View, true, (_, _) => EventManager.Send(new GameEvents.RefreshDirectly()), []);
    }

    private void CoinRevive() => PayAndLeave(GameLoseUI.RevivePrice, RevivePlacement, () => EventManager.Send(new GameEvents.RefreshDirectly()));

    private void ItemOrAdRevive()
    {
        if (mIsWatching || Leaving || !IsOpen)
            return;
        mIsWatching = true;
        if (User.ReviveItemNum > 0)
        {
            if (ItemManager.Instance.UseItem(ItemType.Revive))
            {
                Leaving = true;
                UIManager.Instance!.CloseUIWindow(View, true, null, []);
                EventManager.Send(new GameEvents.RefreshDirectly());
            }

            mIsWatching = false;
        }
        else if (AdsManager.Instance.IsRewardedAdReady())
        {
            mAdAsked = true;
            GameAdsManager.Instance.ShowRvAds(RevivePlacement);
            CommonUtils.DealyExec(AdGuardSeconds, () => mIsWatching = false);
        }
        else
        {
            UIManager.Instance!.PushMessage(I18N.T("UI_RV_NOT_READY"));
            mIsWatching = false;
        }
    }
}
