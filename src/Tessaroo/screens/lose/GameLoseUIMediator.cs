using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>
/// Wires the lose screen. Each showing revives at most once, and only the open window answers the revive
/// ad it asked for; a press of one revive button is refused while the other's revive is under way.
/// </summary>
public sealed class GameLoseUIMediator(GameLoseUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameLoseUIMediator";
    public const float CoinRevivePause = 0.45f;
    public const float AdGuardSeconds = 2;

    private bool mIsReviving;
    private bool mIsWatching;
    private bool mAdAsked;

    /// <summary>This showing has started its revive.</summary>
    private bool mRevived;

    public GameLoseUI View => (GameLoseUI)ViewComponent!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.UPDATE_LOSE_UI, NotiName.REVIVE_RV_ADS, NotiName.UPDATE_ALL_COIN, NotiName.UPDATE_ITEM_INFO];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_LOSE_UI: (mRevived, mAdAsked) = (false, false); break;
            case NotiName.REVIVE_RV_ADS: ReviveAfterWatchRvAds(); break;
            case NotiName.UPDATE_ALL_COIN: View.topBarScript.UpdateCoins(); break;
            case NotiName.UPDATE_ITEM_INFO: View.UpdateReviveText(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
        View.reviveButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => CoinRevive());
        View.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => ItemOrAdRevive());
    }

    private bool IsOpen => View.windowStatus == UIWindowBase.WindowStatus.Open;

    private void Close()
    {
        if (mRevived || !IsOpen)
            return;
        mRevived = true;
        UIManager.Instance!.CloseUIWindow(View, true, (_, _) =>
            TileAnimHelper.Instance.UIExitAnim(() => EventManager.Send(new GameEvents.GameRestart())), []);
    }

    private void ReviveAfterWatchRvAds()
    {
        if (!mAdAsked || mRevived || !IsOpen)
            return;
        mRevived = true;
        UIManager.Instance!.CloseUIWindow(View, true, (_, _) => EventManager.Send(new GameEvents.RefreshDirectly()), []);
    }

    private void CoinRevive()
    {
        if (mIsReviving || mRevived || !IsOpen)
            return;
        mIsReviving = true;
        GameLogManager.Instance.SendUserClickLog("Click_CoinRevive_Fail");
        var price = GameLoseUI.RevivePrice;
        if (User.Coins < price)
        {
            var shop = UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []);
            UIHelper.PopOnLoseHandler(shop, 500, 0);
            shop.Refresh([ShopPosType.BuyPackagesPos]);
            mIsReviving = false;
            return;
        }

        mRevived = true;
        View.topBarScript.AddCoins(-price, 0.4f);
        CommonUtils.DealyExec(CoinRevivePause, () =>
        {
            // Coins spent elsewhere during the pause (a shop opened over the screen) leave too few to pay.
            if (User.Coins < price)
            {
                (mRevived, mIsReviving) = (false, false);
                View.topBarScript.UpdateCoins();
                return;
            }

            User.Coins -= price;
            GameLogManager.Instance.SendUseCoinsLog(price, "gamerevive");
            UIManager.Instance!.CloseUIWindow(View, true, (_, _) =>
            {
                mIsReviving = false;
                EventManager.Send(new GameEvents.RefreshDirectly());
            }, []);
        });
    }

    private void ItemOrAdRevive()
    {
        if (mIsWatching || mRevived || !IsOpen)
            return;
        mIsWatching = true;
        GameLogManager.Instance.SendUserClickLog("Click_RvRevive_Fail");
        if (User.ReviveItemNum > 0)
        {
            if (ItemManager.Instance.UseItem(ItemType.Revive))
            {
                mRevived = true;
                UIManager.Instance!.CloseUIWindow(View, true, null, []);
                EventManager.Send(new GameEvents.RefreshDirectly());
            }

            mIsWatching = false;
        }
        else if (AdsManager.Instance.IsRewardedAdReady())
        {
            mAdAsked = true;
            GameAdsManager.Instance.ShowRvAds("gamelose");
            CommonUtils.DealyExec(AdGuardSeconds, () => mIsWatching = false);
        }
        else
        {
            UIManager.Instance!.PushMessage(I18N.T("UI_RV_NOT_READY"));
            mIsWatching = false;
        }
    }
}
