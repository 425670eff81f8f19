namespace Corvane.UI;

/// <summary>
/// The rules of features that live elsewhere which the home page shows; each feature fills its entries in
/// when it starts, and until then its entry and red dot stay hidden.
/// </summary>
public static class MetaCrossings
{
    /// <summary>The piggy bank is open now (asking re-evaluates it); closed until the piggy bank supplies its rule.</summary>
    public static Func<bool> PiggyOpened { get; set; } = () => false;

    /// <summary>The piggy bank of the current period has been bought.</summary>
    public static Func<bool> PiggyPurchased { get; set; } = () => false;

    /// <summary>Marks the piggy bank of the current period bought; nothing until the piggy bank supplies it.</summary>
    public static Action SetPiggyPurchased { get; set; } = () => { };
}
