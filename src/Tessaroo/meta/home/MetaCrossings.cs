namespace Corvane.UI;

/// <summary>
/// The rules of features that live elsewhere which the home page shows; each feature fills its entries in
/// when it starts, and until then its entry and red dot stay hidden.
/// </summary>
public static class MetaCrossings
{
    /// <summary>A holiday box can be opened.</summary>
    public static Func<bool> ChrisBoxWaiting { get; set; } = () => false;
}
