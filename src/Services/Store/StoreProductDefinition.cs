namespace Tessaroo.Services.Store;

/// <summary>A product the game registers with the store: its identifier, its type and the stores that sell it.</summary>
public sealed record StoreProductDefinition(string Id, StoreProductType Type, IReadOnlyList<string> Stores);
