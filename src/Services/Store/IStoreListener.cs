namespace Tessaroo.Services.Store;

/// <summary>What the store tells the game, always on the main thread.</summary>
public interface IStoreListener
{
    /// <summary>The store is up; purchases can start.</summary>
    void OnInitialized();

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>
    /// A paid purchase. Answering <see cref="PurchaseProcessingResult.Pending"/> keeps it with the store, which
    /// reports it again at the next start until the game confirms it with <see cref="IStore.ConfirmPendingPurchase"/>.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}
