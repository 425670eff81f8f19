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
