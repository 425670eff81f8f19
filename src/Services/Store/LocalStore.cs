using System.Globalization;
using Tessaroo.Engine;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Services.Store;

/// <summary>
/// The store of a desktop, which has no app store: a purchase shows a sheet with the product and its price
/// that says plainly that no money is charged, with Buy and Cancel. The sheet pauses the game as a store's
/// payment sheet would, and the game resumes before the result is reported. Paid purchases that the game
/// leaves pending are kept in the save file and reported again at the next start. Playtests make purchases
/// fail with any reason through <see cref="Failing"/>, hold paid purchases until the next start through
/// <see cref="HoldPurchases"/>, and keep the store from starting through <see cref="FailingInit"/>.
/// </summary>
public sealed class LocalStore : IStore
{
    public const double InitSeconds = 0.5;
    public const double RestoreSeconds = 0.5;
    public const string LedgerKey = "local.store.ledger";

    private readonly TimeProvider time;
    private readonly Dictionary<string, StoreProductDefinition> products = new(StringComparer.Ordinal);
    private IStoreListener? listener;
    private LocalStoreLedger ledger = new();
    private bool initializing;

    /// <param name="time">The clock of the start-up delay; game time unless a test gives another.</param>
    public LocalStore(TimeProvider? time = null) => this.time = time ?? GameLoop.Timers;

    /// <summary>The store whose product lists this store serves.</summary>
    public string Name { get; set; } = "GooglePlay";

    public bool IsInitialized { get; private set; }

    /// <summary>While set, a tap on Buy fails with this reason instead of paying.</summary>
    public PurchaseFailureReason? Failing { get; set; }

    /// <summary>While set, the store does not start and reports this reason.</summary>
    public InitializationFailureReason? FailingInit { get; set; }

    /// <summary>While set, a paid purchase is not reported now but at the next start, as a payment that clears late.</summary>
    public bool HoldPurchases { get; set; }

    /// <summary>While set, a restore fails.</summary>
    public bool FailingRestore { get; set; }

    /// <summary>Looks up the sheet's texts by key; the game hands in its localisation.</summary>
    public Func<string, string> Texts { get; set; } = static k => k;

    /// <summary>The store's own listing of a product (title and price); the game hands in its product settings.</summary>
    public Func<string, StoreListing?> Listings { get; set; } = static _ => null;

    /// <summary>The sheet on screen, or null.</summary>
    public LocalStoreSheet? Sheet { get; private set; }

    public StoreFailureDetails? LastFailure { get; private set; }

    /// <summary>The paid purchases the game has not finished yet.</summary>
    public IReadOnlyList<StorePurchase> Pending => ledger.Pending;

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> definitions)
    {
        if (IsInitialized || initializing)
            return;
        this.listener = listener;
        foreach (var product in definitions)
        {
            if (product.Stores.Contains(Name, StringComparer.Ordinal))
                products[product.Id] = product;
        }

        initializing = true;
        time.After(InitSeconds, () =>
        {
            initializing = false;
            if (FailingInit is { } reason)
            {
                listener.OnInitializeFailed(reason, "The test store was told not to start");
                return;
            }

            ledger = SaveStore.Load(LedgerKey, StoreJsonContext.Default.LocalStoreLedger, new LocalStoreLedger());
            IsInitialized = true;
            listener.OnInitialized();
            // What was paid but never finished is reported again, oldest first.
            foreach (var purchase in ledger.Pending.ToList())
                Report(purchase);
        });
    }

    public void InitiatePurchase(string productId)
    {
        if (listener == null || !IsInitialized)
        {
            Fail(productId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        if (!products.TryGetValue(productId, out var product))
        {
            Fail(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        if (Sheet != null || ledger.Pending.Any(p => p.ProductId == productId))
        {
            Fail(productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        // Another sheet (an ad) is up: the payment sheet cannot come over it.
        if (GameLoop.Sheet != null)
        {
            Fail(productId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        if (product.Type == StoreProductType.NonConsumable && ledger.Owned.Contains(productId))
        {
            Fail(productId, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        var listing = Listings(productId) ?? new StoreListing(productId, "");
        var sheet = new LocalStoreSheet(listing, Texts);
        sheet.Answered += buy => Answered(product, sheet, buy);
        Sheet = sheet;
        GameLoop.ShowSheet(sheet);
    }

    public void ConfirmPendingPurchase(StorePurchase purchase)
    {
        var index = ledger.Pending.FindIndex(p => p.TransactionId == purchase.TransactionId);
        if (index < 0)
            return;
        ledger.Pending.RemoveAt(index);
        Finish(purchase.ProductId);
        SaveLedger();
    }

    public void RestoreTransactions(Action<bool, IReadOnlyList<string>> done)
    {
        time.After(RestoreSeconds, () =>
        {
            if (FailingRestore || !IsInitialized)
                done(false, []);
            else
                done(true, ledger.Owned.ToList());
        });
    }

    /// <summary>The game comes back first, so the result reaches a running game.</summary>
    private void Answered(StoreProductDefinition product, LocalStoreSheet sheet, bool buy)
    {
        Sheet = null;
        GameLoop.CloseSheet(sheet);
        if (!buy)
        {
            Fail(product.Id, PurchaseFailureReason.UserCancelled);
            return;
        }

        if (Failing is { } reason)
        {
            Fail(product.Id, reason);
            return;
        }

        var purchase = new StorePurchase(product.Id, "local-" + ledger.NextTransaction.ToString(CultureInfo.InvariantCulture));
        ledger.NextTransaction++;
        ledger.Pending.Add(purchase);
        SaveLedger();
        if (!HoldPurchases)
            Report(purchase);
    }

    private void Report(StorePurchase purchase)
    {
        if (listener!.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }

    private void Finish(string productId)
    {
        if (products.TryGetValue(productId, out var product) && product.Type == StoreProductType.NonConsumable && !ledger.Owned.Contains(productId))
            ledger.Owned.Add(productId);
    }

    private void Fail(string productId, PurchaseFailureReason reason)
    {
        LastFailure = new StoreFailureDetails(ErrorCodeName(reason), FailureMessage(reason));
        listener?.OnPurchaseFailed(productId, reason);
    }

    private void SaveLedger() => SaveStore.Save(LedgerKey, ledger, StoreJsonContext.Default.LocalStoreLedger);

    /// <summary>The store's own name for the error behind a failure reason.</summary>
    public static string ErrorCodeName(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "BillingUnavailable",
        PurchaseFailureReason.ExistingPurchasePending => "ItemPending",
        PurchaseFailureReason.ProductUnavailable => "ItemUnavailable",
        PurchaseFailureReason.UserCancelled => "UserCanceled",
        PurchaseFailureReason.PaymentDeclined => "PaymentDeclined",
        PurchaseFailureReason.DuplicateTransaction => "ItemAlreadyOwned",
        PurchaseFailureReason.SignatureInvalid => "SignatureInvalid",
        _ => "Error",
    };

    /// <summary>The store's own message for a failure reason (developer text, in English as stores give it).</summary>
    public static string FailureMessage(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => "The test store is not available.",
        PurchaseFailureReason.ExistingPurchasePending => "Another test purchase is still open.",
        PurchaseFailureReason.ProductUnavailable => "The test store does not sell this product.",
        PurchaseFailureReason.UserCancelled => "The player cancelled the test purchase.",
        PurchaseFailureReason.PaymentDeclined => "The test payment was declined.",
        PurchaseFailureReason.DuplicateTransaction => "The product is already owned.",
        PurchaseFailureReason.SignatureInvalid => "The test receipt could not be verified.",
        _ => "The test purchase failed.",
    };
}
