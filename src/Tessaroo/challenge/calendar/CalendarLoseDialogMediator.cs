using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>
/// The buttons the calendar's lose dialogs share: the coin "+" opens the shop over them, home leaves the
/// level for the calendar screen, close starts the date's level again. A dialog leaves once per showing.
/// </summary>
public abstract class CalendarLoseDialogMediator(string name, CalendarLoseDialog view) : Mediator(name, view)
{
    /// <summary>Seconds the coins take to count down before a payment is taken.</summary>
    public const float PayPause = 0.45f;

    private bool mPaying;

    protected CalendarLoseDialog Dialog => (CalendarLoseDialog)ViewComponent!;

    protected bool IsOpen => Dialog.windowStatus == UIWindowBase.WindowStatus.Open;

    protected static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnRegister()
    {
        base.OnRegister();
        var v = Dialog;
        v.coinAddBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => OpenShop(ShopPosType.BuyToolsPos));
        v.homeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Home());
        v.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Restart());
    }

    /// <summary>This showing is on its way out (home, restart, bought time or a revive); each showing leaves once.</summary>
    protected bool Leaving { get => Dialog.leaving; set => Dialog.leaving = value; }

    /// <summary>Opens the shop at a position, above the lose dialogs.</summary>
    protected static void OpenShop(ShopPosType position)
    {
        var shop = UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []);
        UIHelper.PopOnLoseHandler(shop, 500, 0);
        shop.Refresh([position]);
    }

    /// <summary>
    /// Pays <paramref name="price"/> coins and leaves with <paramref name="then"/>. With too few coins the shop opens
    /// over the dialog; otherwise the coins count down, and after the pause the price is taken once and the dialog goes.
    /// </summary>
    protected void PayAndLeave(int price, string placement, Action then)
    {
        if (mPaying || Leaving || !IsOpen)
            return;
        mPaying = true;
        if (User.Coins < price)
        {
            OpenShop(ShopPosType.BuyPackagesPos);
            mPaying = false;
            return;
        }

        Leaving = true;
        Dialog.AddCoins(-price, 0.4f);
        CommonUtils.DealyExec(PayPause, () =>
        {
            // Coins spent elsewhere during the pause (a shop opened over the dialog) leave too few to pay.
            if (User.Coins < price)
            {
                (Leaving, mPaying) = (false, false);
                Dialog.UpdateCoins();
                return;
            }

            User.Coins -= price;
            GameLogManager.Instance.SendUseCoinsLog(price, placement);
            UIManager.Instance!.CloseUIWindow(Dialog, true, (_, _) =>
            {
                mPaying = false;
                then();
            }, []);
        });
    }

    private void Home()
    {
        if (Leaving || !IsOpen)
            return;
        Leaving = true;
        SendNotification(NotiName.DESTROY_CALENDAR_TIMER, null);
        UIManager.Instance!.CloseUIWindow(Dialog, true, (_, _) =>
        {
            EventManager.Send(new GameEvents.ClearGame());
            UIManager.Instance.CloseUIWindow<GameViewUI>(true, null, []);
            UIManager.Instance.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([]);
        }, []);
    }

    private void Restart()
    {
        if (Leaving || !IsOpen)
            return;
        Leaving = true;
        SendNotification(NotiName.DESTROY_CALENDAR_TIMER, null);
        UIManager.Instance!.CloseUIWindow(Dialog, true, (_, _) =>
            TileAnimHelper.Instance.UIExitAnim(() => EventManager.Send(new GameEvents.CalendarGameRestart())), []);
    }
}
