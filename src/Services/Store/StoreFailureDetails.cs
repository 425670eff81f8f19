namespace Tessaroo.Services.Store;

/// <summary>The store's own account of its last failed purchase: the name of its error code and its message.</summary>
public sealed record StoreFailureDetails(string ErrorCode, string Message);
