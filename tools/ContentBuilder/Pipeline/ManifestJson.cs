/*
 * Defines the JSON of the build manifest and of each stage's stamp; property names become camel
 * case, while dictionary keys, the asset addresses, stay as given.
 */
using System.Text.Json.Serialization;

namespace Tessaroo.ContentBuilder.Pipeline;

public sealed record ManifestFile(int Version, SortedDictionary<string, string> Assets);

public sealed record Stamp(string Fingerprint, Dictionary<string, string> Entries);

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ManifestFile))]
[JsonSerializable(typeof(Stamp))]
internal sealed partial class ManifestJson : JsonSerializerContext;
