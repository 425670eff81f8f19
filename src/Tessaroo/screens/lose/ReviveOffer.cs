using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Screens;

/// <summary>
/// One showing of a lose window's ways on: paying coins (a revive, or more time), a revive with an item or
/// after a rewarded ad, or leaving. The window makes a new one at each opening, so that nothing a showing
/// began (a payment, an ad asked for, its way out) carries over to the next; each way on is taken once.
/// </summary>
public sealed class ReviveOffer(UIWindowBase window, Action<int, float> rollCoinsDown)
{
    /// <summary>Seconds the shown balance takes to count down a payment.</summary>
    public const float RollSeconds = 0.4f;

    /// <summary>Seconds from a payment, taken at the tap while the coins count down, to the window's going.</summary>
    public const float PayPause = 0.45f;

    /// <summary>Seconds a press of the item-or-ad button is refused after it asked for an ad.</summary>
    public const float AdGuardSeconds = 2;

    private bool mIsReviving;
    private bool mIsWatching;
    private bool mAdAsked;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private bool IsOpen => window.windowStatus == UIWindowBase.WindowStatus.Open;

    /// <summary>This showing is on its way out.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Takes this showing's way out, when it is open and has not taken one: whether the caller may leave.</summary>
    public bool Leave()
    {
        if (Leaving || !IsOpen)
            return false;
        Leaving = true;
        return true;
    }

    /// <summary>Opens the shop at a position, above the lose windows.</summary>
    public static void OpenShop(ShopPosType position)
    {
        var shop = UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []);
        UIHelper.PopOnLoseHandler(shop, 500, 0);
        shop.Refresh([position]);
    }

    /// <summary>
    /// Pays <paramref name="price"/> coins and leaves with <paramref name="then"/>. With too few coins the shop opens
    /// at its packages; otherwise the price is taken at once while the coins count down, and after the pause the window goes.
    /// </summary>
    public void Pay(int price, string position, Action then, string? clickLog = null)
    {
        if (mIsReviving || Leaving || !IsOpen)
            return;
        mIsReviving = true;
        if (clickLog != null)
            GameLogManager.Instance.SendUserClickLog(clickLog);
        if (User.Coins < price)
        {
            OpenShop(ShopPosType.BuyPackagesPos);
            mIsReviving = false;
            return;
        }

        // The price is taken in the frame of the tap, as the bar starts to count it down (the bar's update
        // for the new balance waits for that roll); the window goes after the pause with what was paid for.
        Leaving = true;
        rollCoinsDown(price, RollSeconds);
        User.Coins -= price;
        GameLogManager.Instance.SendUseCoinsLog(price, position);
        CommonUtils.DealyExec(PayPause, () =>
        {
            UIManager.Instance!.CloseUIWindow(window, true, (_, _) =>
            {
                mIsReviving = false;
                then();
            }, []);
        });
    }

    /// <summary>
    /// A revive with a revive item, at once while the window leaves; without one, the rewarded ad of
    /// <paramref name="placement"/> is asked for (its answer is <see cref="AdWatched"/>), or its absence told.
    /// </summary>
    public void ItemOrAd(string placement, Action revive, string? clickLog = null)
    {
        if (mIsWatching || Leaving || !IsOpen)
            return;
        mIsWatching = true;
        if (clickLog != null)
            GameLogManager.Instance.SendUserClickLog(clickLog);
        if (User.ReviveItemNum > 0)
        {
            if (ItemManager.Instance.UseItem(ItemType.Revive))
            {
                Leaving = true;
                UIManager.Instance!.CloseUIWindow(window, true, null, []);
                revive();
            }

            mIsWatching = false;
        }
        else if (AdsManager.Instance.IsRewardedAdReady())
        {
            mAdAsked = true;
            GameAdsManager.Instance.ShowRvAds(placement);
            CommonUtils.DealyExec(AdGuardSeconds, () => mIsWatching = false);
        }
        else
        {
            UIManager.Instance!.PushMessage(I18N.T("UI_RV_NOT_READY"));
            mIsWatching = false;
        }
    }

    /// <summary>A revive ad watched to its end: only the open showing that asked for it revives, after its exit.</summary>
    public void AdWatched(Action revive)
    {
        if (!mAdAsked || Leaving || !IsOpen)
            return;
        mAdAsked = false;
        Leaving = true;
        UIManager.Instance!.CloseUIWindow(window, true, (_, _) => revive(), []);
    }
}
