namespace Corvane.Payment;

/// <summary>The purchase provider behind the purchase facade.</summary>
public interface IPayment
{
    /// <summary>Registers the catalogue, handed over as the array's first element.</summary>
    void Init(object[] args);

    /// <summary>
    /// Starts a purchase; answers false when it could not start (the store is not up). The success callback
    /// gets the purchase, the failure callback every failure, with an empty text where nothing is shown.
    /// </summary>
    bool InitiatePurchase(string prodcuctId, Action<PaymentInfo>? success, Action<PaymentInfo>? failure, string extraParam);

    void Restore();
}
