using Tessaroo.Services.Store;

namespace Corvane.Payment;

/// <summary>What the failure dialog says for each failure reason; a reason without a text shows nothing.</summary>
public static class PurchaseFailureTexts
{
    /// <summary>After "Oops" stands a full-width comma (U+FF0C).</summary>
    public const string LostConnection = "Oops\uFF0Clost internet connection, please try again later.";

    public static string? For(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "Purchasing Unavailable.",
        PurchaseFailureReason.ExistingPurchasePending => "Existing PurchasePending.",
        PurchaseFailureReason.PaymentDeclined => "Payment Declined.",
        PurchaseFailureReason.Unknown => LostConnection,
        _ => null,
    };

    /// <summary>The reasons whose text carries the store's own error code and message when it gives them.</summary>
    public static bool TakesDetails(PurchaseFailureReason reason) =>
        reason is PurchaseFailureReason.PurchasingUnavailable or PurchaseFailureReason.ExistingPurchasePending or PurchaseFailureReason.PaymentDeclined;

    /// <summary>The dialog's text, or null when the reason shows nothing.</summary>
    public static string? Compose(PurchaseFailureReason reason, StoreFailureDetails? details)
    {
        if (For(reason) is not { } text)
            return null;
        return TakesDetails(reason) && details != null ? text + " errorCode: " + details.ErrorCode + " desc:" + details.Message : text;
    }
}
