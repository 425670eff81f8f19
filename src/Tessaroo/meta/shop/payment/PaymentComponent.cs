using Tessaroo.Engine.Scenes;

namespace Corvane.Payment;

/// <summary>The store product that a buy button of a window sells; screens read <see cref="productIdAndroid"/>.</summary>
public sealed class PaymentComponent : Component
{
    public string productIdAndroid = "";
    public string productIdiOS = "";

    /// <summary>Sets the product on both stores' fields.</summary>
    public void SetProductId(string productId)
    {
        productIdAndroid = productId;
        productIdiOS = productId;
    }
}
