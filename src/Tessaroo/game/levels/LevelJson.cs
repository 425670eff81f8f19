using System.Text.Json.Serialization;

namespace Tessaroo.Game;

/// <summary>Source-generated JSON for the level format and the loss counts.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(Level))]
[JsonSerializable(typeof(Dictionary<int, int>))]
internal sealed partial class LevelJson : JsonSerializerContext;
