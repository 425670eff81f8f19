using System.Text.Json.Serialization;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>Serialisation of the baked font description.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(FontFile))]
internal sealed partial class FontJson : JsonSerializerContext;
