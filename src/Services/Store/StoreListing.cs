namespace Tessaroo.Services.Store;

/// <summary>How the store presents a product: its title and its price as the store shows it.</summary>
public sealed record StoreListing(string Title, string Price);
