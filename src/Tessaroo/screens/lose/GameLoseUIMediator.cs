using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// Wires the lose screen. Each showing revives at most once, and only the open window answers the revive
/// ad it asked for; a press of one revive button is refused while the other's revive is under way.
/// </summary>
public sealed class GameLoseUIMediator(GameLoseUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameLoseUIMediator";
    public const float AdGuardSeconds = ReviveOffer.AdGuardSeconds;

    public GameLoseUI View => (GameLoseUI)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.REVIVE_RV_ADS, NotiName.UPDATE_ALL_COIN, NotiName.UPDATE_ITEM_INFO];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.REVIVE_RV_ADS: View.Offer.AdWatched(Revive); break;
            case NotiName.UPDATE_ALL_COIN: View.topBarScript.UpdateCoins(); break;
            case NotiName.UPDATE_ITEM_INFO: View.UpdateReviveText(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
        View.reviveButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            View.Offer.Pay(GameLoseUI.RevivePrice, "gamerevive", Revive, "Click_CoinRevive_Fail"));
        View.watchRvButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            View.Offer.ItemOrAd(GameLoseUI.AdPlacement, Revive, "Click_RvRevive_Fail"));
    }

    private static void Revive() => EventManager.Send(new GameEvents.RefreshDirectly());

    private void Close()
    {
        if (!View.Offer.Leave())
            return;
        UIManager.Instance!.CloseUIWindow(View, true, (_, _) =>
            TileAnimHelper.Instance.UIExitAnim(() => EventManager.Send(new GameEvents.GameRestart())), []);
    }
}
