using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// The buttons the calendar's lose dialogs share: the coin "+" opens the shop over them, home leaves the
/// level for the calendar screen, close starts the date's level again. A dialog leaves once per showing.
/// </summary>
public abstract class CalendarLoseDialogMediator(string name, CalendarLoseDialog view) : Mediator(name, view)
{
    protected CalendarLoseDialog Dialog => (CalendarLoseDialog)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        var v = Dialog;
        v.coinAddBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => ReviveOffer.OpenShop(ShopPosType.BuyToolsPos));
        v.homeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Home());
        v.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Restart());
    }

    private void Home()
    {
        if (!Dialog.Offer.Leave())
            return;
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
        if (!Dialog.Offer.Leave())
            return;
        SendNotification(NotiName.DESTROY_CALENDAR_TIMER, null);
        UIManager.Instance!.CloseUIWindow(Dialog, true, (_, _) =>
            TileAnimHelper.Instance.UIExitAnim(() => EventManager.Send(new GameEvents.CalendarGameRestart())), []);
    }
}
