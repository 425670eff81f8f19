using Corvane.Payment;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Services.Store;
using VazoZero.Scripts.Ads;

namespace Corvane;

/// <summary>
/// The purchase provider over the store: it registers the catalogue, holds each purchase's callbacks under its
/// product so that a result reaches the purchase it belongs to, shows failures in the common dialog, and keeps
/// paid purchases that no callback awaits with the store until the game has granted them.
/// </summary>
public sealed class StorePayment : IPayment, IStoreListener
{
    private readonly IStore mStore;
    private readonly Dictionary<string, (Action<PaymentInfo>? Success, Action<PaymentInfo>? Failure)> mCallbacks = new(StringComparer.Ordinal);
    // Paid purchases that await their grant, oldest first.
    private readonly List<StorePurchase> mUnclaimed = [];
    private Dictionary<string, StoreProductEntity> mCacheProductInfo = new(StringComparer.Ordinal);
    private bool mIsInited;

    public StorePayment(IStore store) => mStore = store;

    /// <summary>Raised when a paid purchase arrives that no purchase in progress awaits.</summary>
    public event Action? UnclaimedArrived;

    public void Init(object[] args)
    {
        if (args.Length == 0 || args[0] is not Dictionary<string, StoreProductEntity> catalogue)
            return;
        var products = new List<StoreProductDefinition>();
        if (catalogue.Count > 0)
        {
            mCacheProductInfo = catalogue;
            foreach (var entry in catalogue.Values)
                products.Add(new StoreProductDefinition(entry.IapProductId, entry.IapProductType, entry.IapStoreNameList));
        }

        mStore.Initialize(this, products);
    }

    public bool InitiatePurchase(string prodcuctId, Action<PaymentInfo>? success, Action<PaymentInfo>? failure, string extraParam)
    {
        if (!mIsInited)
        {
            mCallbacks.Clear();
            return false;
        }

        mCallbacks[prodcuctId] = (success, failure);
        mStore.InitiatePurchase(prodcuctId);
        return true;
    }

    public void Restore()
    {
        if (!mIsInited)
            return;
        mStore.RestoreTransactions((ok, owned) =>
        {
            UIManager.Instance?.PushMessage(ok ? "Restore Success!" : "oops! Please try again later.");
            // Ads go only when the store says the player owns their removal.
            if (ok && (owned.Contains(ConstDefine.ANDROID_REMOVE_ADS) || owned.Contains(ConstDefine.IOS_REMOVE_ADS)))
                GameAdsManager.Instance.PurchaseRemoveAds();
        });
    }

    /// <summary>Grants the purchases that awaited one, each confirmed to the store in the frame its grant runs.</summary>
    public void GrantUnclaimed(Action<string> grant)
    {
        while (mUnclaimed.Count > 0)
        {
            var purchase = mUnclaimed[0];
            mUnclaimed.RemoveAt(0);
            grant(purchase.ProductId);
            mStore.ConfirmPendingPurchase(purchase);
        }
    }

    public void OnInitialized()
    {
        LogManager.Log("IAP 初始化成功...");
        mIsInited = true;
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        mIsInited = false;
        LogManager.LogError("IAP 初始化失败: ", reason, " ", message);
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        if (mCallbacks.Remove(purchase.ProductId, out var callbacks) && callbacks.Success != null)
        {
            callbacks.Success(new PaymentInfo(purchase.ProductId, ""));
            return PurchaseProcessingResult.Complete;
        }

        // Nothing awaits it (a payment that cleared late, or one from an earlier run): keep it with the store until granted.
        if (!mUnclaimed.Any(p => p.TransactionId == purchase.TransactionId))
            mUnclaimed.Add(purchase);
        UnclaimedArrived?.Invoke();
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        mCallbacks.Remove(productId, out var callbacks);
        var text = PurchaseFailureTexts.Compose(reason, mStore.LastFailure);
        if (text != null)
            UIManager.Instance?.OpenCommonDialog(I18N.T("UI_PURCHASEERROR_TITLE"), text);
        callbacks.Failure?.Invoke(new PaymentInfo(productId, text ?? ""));
    }
}
