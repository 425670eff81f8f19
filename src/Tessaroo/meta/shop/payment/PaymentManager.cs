using Corvane.Payment;
using Tessaroo.Services.Store;

namespace Corvane;

/// <summary>
/// The purchase facade every screen calls: it hands the catalogue to the provider, starts purchases with their
/// callbacks, and keeps the flag that a purchase is under way, which the return to the foreground reads.
/// </summary>
public sealed class PaymentManager : Singleton<PaymentManager>
{
    /// <summary>Seconds after a purchase's result during which it still counts as under way.</summary>
    public const float ProcessingTailSeconds = 1;

    private IPayment? mPaymentProvider;
    private bool mIsProcessingPurchase;

    // Counts purchase starts, so that the reset of an earlier purchase leaves a later one's flag alone.
    private int mPurchaseSerial;

    private PaymentManager()
    {
    }

    public bool IsProcessingPurchase => mIsProcessingPurchase;

    /// <summary>The provider, once made.</summary>
    public IPayment? Provider => mPaymentProvider;

    public override void Init()
    {
        base.Init();
        mPaymentProvider = new StorePayment(StoreServices.Current);
    }

    public void InitProducts(object[] productInfo)
    {
        if (mPaymentProvider == null)
        {
            LogManager.LogError("支付未正常初始化!");
            return;
        }

        mPaymentProvider.Init(productInfo);
    }

    public void InitiatePurchase(string prodcuctId, Action<PaymentInfo>? success, Action<PaymentInfo>? failure, string extraParam)
    {
        if (mPaymentProvider == null)
        {
            LogManager.LogError("支付初始化失败!");
            return;
        }

        mIsProcessingPurchase = true;
        var serial = ++mPurchaseSerial;
        var started = mPaymentProvider.InitiatePurchase(prodcuctId, info =>
        {
            DelayResetProcessingFlag(serial);
            success?.Invoke(info);
        }, info =>
        {
            DelayResetProcessingFlag(serial);
            // A failure without a text (a cancel among them) is shown to nobody.
            if (info.errorMsg.Length > 0)
                failure?.Invoke(info);
        }, extraParam);
        // A start before the store is up reports nothing, so nothing else would clear the flag.
        if (!started)
            DelayResetProcessingFlag(serial);
    }

    public void Restore()
    {
        if (mPaymentProvider == null)
        {
            LogManager.LogError("支付初始化失败!");
            return;
        }

        mPaymentProvider.Restore();
    }

    /// <summary>Clears the flag after <see cref="ProcessingTailSeconds"/>.</summary>
    public void DelayResetProcessingFlag() => DelayResetProcessingFlag(mPurchaseSerial);

    public void ResetProcessingFlag(bool flag) => mIsProcessingPurchase = flag;

    private void DelayResetProcessingFlag(int serial) => CommonUtils.DealyExec(ProcessingTailSeconds, () =>
    {
        if (serial == mPurchaseSerial)
            mIsProcessingPurchase = false;
    });
}
