using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>Wires the ad-removal offer: buying goes through the store, the grant removes ads and closes the window.</summary>
public sealed class NoAdsViewUIMediator(NoAdsViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "NoAdsViewUIMediator";

    public NoAdsViewUI View => (NoAdsViewUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.noAdsButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => PaymentManager.Instance.InitiatePurchase(
            ConstDefine.ANDROID_REMOVE_ADS, info => ShopManager.Instance.BuyItemSuccess(info.productId), null, ""));
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
