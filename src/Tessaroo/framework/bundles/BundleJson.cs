using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The version files' JSON: the version text and the lists of bundle families.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(List<BundleFamily>))]
internal sealed partial class BundleJson : JsonSerializerContext;
