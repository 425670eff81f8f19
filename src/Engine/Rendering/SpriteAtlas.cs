/*
 * Pairs an address with a name-to-sprite dictionary it keeps by reference; looking up an absent
 * name gives null.
 */
namespace Tessaroo.Engine.Rendering;

/// <summary>A baked atlas: its sprites by name.</summary>
public sealed class SpriteAtlas(string address, IReadOnlyDictionary<string, Sprite> sprites)
{
    public string Address { get; } = address;

    public IReadOnlyDictionary<string, Sprite> Sprites { get; } = sprites;

    public Sprite? GetSprite(string name) => Sprites.GetValueOrDefault(name);
}
