using System.Text.Json.Serialization;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>An atlas's description: its page files (relative to the description's folder) and its sprites by name.</summary>
public sealed record AtlasFile(IReadOnlyList<string> Pages, SortedDictionary<string, AtlasSprite> Sprites);

/// <summary>
/// One sprite: its pixel rectangle in its page without the extruded border (y from the top), its pivot
/// (0..1 from the top-left), its nine-slice borders in baked pixels (left, top, right, bottom) and its
/// bake scale, so that its design size is w / scale. A copy of a sprite of another atlas names that atlas
/// (<paramref name="Home"/>); the game draws it as it draws any sprite.
/// </summary>
public sealed record AtlasSprite(int Page, int X, int Y, int W, int H, float[] Pivot, int[] Slice, float Scale,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Home = null);

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AtlasFile))]
public sealed partial class AtlasJson : JsonSerializerContext;
