namespace Tessaroo.Services.Store;

/// <summary>
/// The in-app store: it learns the game's products once, sells them one purchase at a time and reports each
/// result to its listener. Paid purchases that the game has not finished stay with the store and are reported
/// again when it next starts.
/// </summary>
public interface IStore
{
    /// <summary>The store's name, as product definitions list it.</summary>
    string Name { get; }

    /// <summary>Starts the store; the listener hears <see cref="IStoreListener.OnInitialized"/> or the failure later.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products);

    /// <summary>Asks the player to buy a product; the result reaches the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Finishes a purchase that the game answered as pending, now that it has been granted.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);

    /// <summary>Looks up what the player owns: a success flag and the non-consumable products owned.</summary>
    void RestoreTransactions(Action<bool, IReadOnlyList<string>> done);

    /// <summary>The store's account of its last failed purchase, or null.</summary>
    StoreFailureDetails? LastFailure { get; }
}
