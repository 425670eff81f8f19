using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Wires the time-up dialog: buying 60 s takes the coins once, then the dialog leaves and play goes on.</summary>
public sealed class CalendarChallengeGameLoseMediator(CalendarChallengeGameLose view) : CalendarLoseDialogMediator(NAME, view)
{
    public const string NAME = "CalendarChallengeGameLoseMediator";
    public const float PayPause = 0.45f;

    private bool mIsReviving;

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

    private void BuyTime()
    {
        if (mIsReviving || Leaving || !IsOpen)
            return;
        mIsReviving = true;
        var price = CalendarChallengeManager.Instance.GetAddTimeCoins();
        if (User.Coins < price)
        {
            OpenShop(ShopPosType.BuyPackagesPos);
            mIsReviving = false;
            return;
        }

        Leaving = true;
        Dialog.AddCoins(-price, 0.4f);
        CommonUtils.DealyExec(PayPause, () =>
        {
            // Coins spent elsewhere during the pause (a shop opened over the dialog) leave too few to pay.
            if (User.Coins < price)
            {
                (Leaving, mIsReviving) = (false, false);
                Dialog.UpdateCoins();
                return;
            }

            User.Coins -= price;
            GameLogManager.Instance.SendUseCoinsLog(price, "DT_gameAddTime");
            UIManager.Instance!.CloseUIWindow(Dialog, true, (_, _) =>
            {
                mIsReviving = false;
                EventManager.Send(new GameEvents.CalendarGameAddTime());
            }, []);
        });
    }
}
