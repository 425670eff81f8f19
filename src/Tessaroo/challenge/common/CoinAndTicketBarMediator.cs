using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>
/// Wires a window that shows the coin and ticket bar: the bar follows every change of the player's items, and
/// every change of the coins, which a gain (a box, a purchase's bonus) reports only as a change of the balance.
/// </summary>
public abstract class CoinAndTicketBarMediator(string name, UIWindowBase view) : Mediator(name, view)
{
    protected abstract CoinAndTicketBarUI? Bar { get; }

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_ITEM_INFO, NotiName.UPDATE_ALL_COIN];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotiName.UPDATE_ALL_COIN)
            Bar?.UpdateCoins();
        else if (notification.Body is ItemType kind)
            Bar?.UpdateItem(kind);
    }
}
