using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// Wires the full-bar dialog. A showing revives at most once; only the open dialog that asked for the revive
/// ad answers it, so the normal lose screen's ad revives nothing here.
/// </summary>
public sealed class CalendarChallengeGameLoseReviveMediator(CalendarChallengeGameLoseRevive view) : CalendarLoseDialogMediator(NAME, view)
{
    public const string NAME = "CalendarChallengeGameLoseReviveMediator";
    public const string RevivePlacement = "DT_gameRevive";

    private CalendarChallengeGameLoseRevive View => (CalendarChallengeGameLoseRevive)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.REVIVE_RV_ADS, NotiName.UPDATE_ITEM_INFO, NotiName.UPDATE_ALL_COIN];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.REVIVE_RV_ADS: View.Offer.AdWatched(Revive); break;
            case NotiName.UPDATE_ITEM_INFO: View.UpdateReviveText(); break;
            case NotiName.UPDATE_ALL_COIN: View.UpdateCoins(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.reviveButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.Offer.Pay(GameLoseUI.RevivePrice, RevivePlacement, Revive));
        View.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.Offer.ItemOrAd(RevivePlacement, Revive));
    }

    private static void Revive() => EventManager.Send(new GameEvents.RefreshDirectly());
}
