using System.Text.Json.Serialization;

namespace Tessaroo.Screens;

/// <summary>The serialisers of the level screens' own saved values, generated at build time.</summary>
[JsonSerializable(typeof(Dictionary<int, bool>))]
internal sealed partial class ScreensJsonContext : JsonSerializerContext;
