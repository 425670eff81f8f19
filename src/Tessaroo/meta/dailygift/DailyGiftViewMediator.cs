using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Takes the day's gift on a tap of its box, and closes the window when the gift is on its way.</summary>
public sealed class DailyGiftViewMediator(DailyGiftView view) : Mediator(NAME, view)
{
    public const string NAME = "DailyGiftViewMediator";

    public DailyGiftView View => (DailyGiftView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.CLOSE_DAILY_GIFT_VIEW];

    public override void HandleNotification(INotification notification) => UIManager.Instance!.CloseUIWindow(View, true, null, []);

    public override void OnRegister()
    {
        base.OnRegister();
        foreach (var box in View.boxList)
            box.curDayBg.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.TakeGift(box));
    }
}
