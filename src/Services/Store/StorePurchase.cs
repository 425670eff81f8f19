namespace Tessaroo.Services.Store;

/// <summary>A purchase the store reports as paid: the product and the store's transaction.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId);
