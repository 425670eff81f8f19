using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Wires the wheel's close and spin buttons, and spins when the spin's rewarded ad has been watched.</summary>
public sealed class WheelViewMediator(WheelView view) : Mediator(NAME, view)
{
    public const string NAME = "WheelViewMediator";

    public WheelView View => (WheelView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.FREE_SPIN_RV];

    public override void HandleNotification(INotification notification) => View.AdSpin();

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.spinBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => View.PressSpin());
    }
}
