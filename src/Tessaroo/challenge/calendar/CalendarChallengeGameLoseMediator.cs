/*
 * Connects the time-up dialog to the coin balance and to the purchase of time. The base class does
 * the shared wiring in OnRegister; this class adds the revive button and refreshes the coins shown
 * when the balance changes.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Wires the time-up dialog: buying 60 s takes the coins once, then the dialog leaves and play goes on.</summary>
public sealed class CalendarChallengeGameLoseMediator(CalendarChallengeGameLose view) : CalendarLoseDialogMediator(NAME, view)
{
    public const string NAME = "CalendarChallengeGameLoseMediator";

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_ALL_COIN];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotiName.UPDATE_ALL_COIN)
            Dialog.UpdateCoins();
    }

    public override void OnRegister()
    {
        base.OnRegister();
        Dialog.reviveButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => BuyTime());
    }

    /// <summary>
    /// The price is read at the click, so it follows the manager's current purchase count. The
    /// event that adds the time is passed as an action for the offer to run.
    /// </summary>
    private void BuyTime() =>
        Dialog.Offer.Pay(CalendarChallengeManager.Instance.GetAddTimeCoins(), "DT_gameAddTime", () => EventManager.Send(new GameEvents.CalendarGameAddTime()));
}
