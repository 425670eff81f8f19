using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Buy takes the coins and gives a ticket; with too few coins the shop opens over the dialog.</summary>
public sealed class ChallengeTicketGetViewMediator(ChallengeTicketGetView view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeTicketGetViewMediator";

    public ChallengeTicketGetView View => (ChallengeTicketGetView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_ITEM_INFO];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is ItemType kind)
            View.UpdateItemInfo(kind);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        // A dialog on its way out sells nothing more: a double tap buys one ticket.
        View.buyBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            if (View.windowStatus != UIWindowBase.WindowStatus.Open)
                return;
            if (!ItemManager.Instance.ConsumeCoin(ConstDefine.CHALLENGE_TICKET_PRICE))
                return;
            GameLogManager.Instance.SendUseCoinsLog(ConstDefine.CHALLENGE_TICKET_PRICE, "chticket");
            ItemManager.Instance.AddItem(ItemType.Ticket, 1);
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
        View.laterBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
