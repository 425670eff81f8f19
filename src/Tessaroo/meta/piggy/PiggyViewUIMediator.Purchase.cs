using Tessaroo.App;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

public sealed partial class PiggyViewUIMediator
{
    // The store's piggy grant closes this window and credits the saved coins; a failure changes nothing here.
    private static void Buy() => PaymentManager.Instance.InitiatePurchase(ConstDefine.PRODUCT_PIGGY,
        info => ShopManager.Instance.PurchasePiggyCompleted(info.productId), null, "");
}
