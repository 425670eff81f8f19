namespace Corvane.Payment;

/// <summary>The result of a purchase handed to its callbacks: the product, and the failure text ("" on success).</summary>
public sealed class PaymentInfo
{
    public string productId;
    public string errorMsg;

    public PaymentInfo()
        : this("", "")
    {
    }

    public PaymentInfo(string productId, string errorMsg)
    {
        this.productId = productId;
        this.errorMsg = errorMsg;
    }
}
