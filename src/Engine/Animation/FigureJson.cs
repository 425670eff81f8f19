using System.Text.Json.Serialization;

namespace Tessaroo.Engine.Animation;

/// <summary>The serialiser of baked figures.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(FigureDocument))]
public sealed partial class FigureJson : JsonSerializerContext;
