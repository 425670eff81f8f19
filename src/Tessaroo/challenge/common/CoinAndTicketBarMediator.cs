using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>Wires a window that shows the coin and ticket bar: the bar follows every change of the player's items.</summary>
public abstract class CoinAndTicketBarMediator(string name, UIWindowBase view) : Mediator(name, view)
{
    protected abstract CoinAndTicketBarUI? Bar { get; }

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_ITEM_INFO];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is ItemType kind)
            Bar?.UpdateItem(kind);
    }
}
