namespace Tessaroo.Services.Store;

/// <summary>The game's answer to a reported purchase: finished (the store may forget it), or still to be granted.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
