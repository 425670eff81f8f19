using R3;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Wires the piggy-bank window's close and buy buttons; the window listens for no notifications.</summary>
public sealed partial class PiggyViewUIMediator(PiggyViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "PiggyViewUIMediator";

    public PiggyViewUI View => (PiggyViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.buyButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Buy());
    }
}
