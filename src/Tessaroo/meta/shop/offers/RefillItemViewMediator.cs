/*
 * Connects the refill window's buttons on registration. A pack button's tap starts a purchase
 * whose success goes to the shop manager; the close button shuts the window and, when a rewarded
 * ad is ready, opens the single-tool offer for the same tool.
 */
using Corvane.Payment;
using R3;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Wires the refill window: each pack is bought through the store; leaving offers one tool for an ad.</summary>
public sealed class RefillItemViewMediator(RefillItemView view) : Mediator(NAME, view)
{
    public const string NAME = "RefillItemViewMediator";

    public RefillItemView View => (RefillItemView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        foreach (var button in new[] { View.extraButton, View.specialButton, View.standardButton })
            button.OnPointerWithSoundClickAsObservable().Subscribe(_ => Buy(button));
        View.closeBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => Close());
    }

    private static void Buy(Button button)
    {
        // The id is read at the tap, so a refresh to another tool also changes what is sold.
        // Without a component or an id the tap does nothing.
        if (button.Node.GetComponent<PaymentComponent>()?.productIdAndroid is { Length: > 0 } product)
            PaymentManager.Instance.InitiatePurchase(product, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, "");
    }

    private void Close()
    {
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
        if (AdsManager.Instance.IsRewardedAdReady())
            UIManager.Instance.OpenUIWindow<Get1ItemView>(null, true, []).Refresh([View.ItemType]);
    }
}
