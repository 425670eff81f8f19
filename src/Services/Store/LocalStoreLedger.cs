namespace Tessaroo.Services.Store;

/// <summary>
/// The local store's books, kept in the save file beside the game's data so that a grant and the store's
/// record of it reach the disk in the same frame: the paid purchases not yet finished, and the products owned.
/// </summary>
public sealed class LocalStoreLedger
{
    public List<StorePurchase> Pending { get; set; } = [];

    public List<string> Owned { get; set; } = [];

    /// <summary>The number of the next transaction; transactions are numbered from 1 for the life of the save.</summary>
    public long NextTransaction { get; set; } = 1;
}
