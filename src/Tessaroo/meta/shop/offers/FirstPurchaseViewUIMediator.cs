/*
 * Connects the buy button to the payment service and the close button to the window manager.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Wires the first-purchase offer: buying goes through the store, the grant closes the window.</summary>
public sealed class FirstPurchaseViewUIMediator(FirstPurchaseViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "FirstPurchaseViewUIMediator";

    public FirstPurchaseViewUI View => (FirstPurchaseViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The callback only forwards the product identifier; OnFirstPurchaseComplete opens the
        // reward, marks the offer bought and closes this window, so no close is needed here.
        View.buyButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => PaymentManager.Instance.InitiatePurchase(
            ConstDefine.PRODUCT_FIRST_CHARGE, info => ShopManager.Instance.OnFirstPurchaseComplete(info.productId), null, ""));
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
