using System.Text.Json.Serialization;

namespace Tessaroo.Engine.Storage;

/// <summary>Serialisers of the plain values that features keep in the save store under keys of their own.</summary>
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(Dictionary<string, bool>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<int, bool>))]
[JsonSerializable(typeof(Dictionary<int, int>))]
public sealed partial class StoreJson : JsonSerializerContext;
