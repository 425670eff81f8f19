namespace VazoZero.Scripts.Piggy;

/// <summary>How full the piggy bank is against its two coin limits.</summary>
public enum SaveCoinLevel
{
    /// <summary>Below the lower limit: not for sale yet.</summary>
    CantBuy = 0,

    /// <summary>From the lower limit up to below the upper limit.</summary>
    CanBuy = 1,

    /// <summary>At or above the upper limit: deposits add nothing more.</summary>
    Max = 2,
}
