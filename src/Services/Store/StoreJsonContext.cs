using System.Text.Json.Serialization;

namespace Tessaroo.Services.Store;

/// <summary>The serialiser of the local store's books, generated at build time.</summary>
[JsonSerializable(typeof(LocalStoreLedger))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
