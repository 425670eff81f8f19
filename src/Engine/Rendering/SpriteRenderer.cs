/*
 * Draws one sprite as a world object, in world units with y up and the node's origin at the pivot.
 * LocalBounds turns the sprite's size and pivot into a rectangle, which Emit fills with quads and
 * ContainsLocal tests for hits, so the picture and its hit area stay together.
 */
using System.Numerics;

namespace Tessaroo.Engine.Rendering;

/// <summary>A sprite in the world, drawn at its design size (100 pixels a unit) around its pivot.</summary>
public sealed class SpriteRenderer : Renderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    public Material Material { get; set; } = Material.Sprite;

    /// <summary>When set, the sprite is drawn nine-sliced at this size (world units) instead of its own.</summary>
    public Vector2? SlicedSize { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override RectangleF LocalBounds
    {
        get
        {
            if (Sprite == null)
                return default;
            var size = SlicedSize ?? Sprite.Size / 100f;
            // The pivot counts down from the top but local y runs up, so the rectangle's Y is its
            // lower edge. A 200 x 100 sprite with pivot (0.5, 0.25) gives (-1, -0.75, 2, 1).
            var top = Sprite.Pivot.Y * size.Y;
            return new RectangleF(-Sprite.Pivot.X * size.X, top - size.Y, size.X, size.Y);
        }
    }

    internal override SortInfo SortIn(Canvas? canvas, float z, float canvasZ) =>
        new(SortingLayers.IndexOf(SortingLayerName), SortingOrder, z);

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
        if (Sprite == null || Color.A <= 0)
            return;
        // The 0.01 brings borders from design pixels to the world units of LocalBounds.
        if (SlicedSize != null)
            SpriteMesh.Sliced(list, toScreen, Sprite, LocalBounds, Color.ToPremultipliedRgba(), clip, 0.01f);
        else
            SpriteMesh.Simple(list, toScreen, Sprite, LocalBounds, Color.ToPremultipliedRgba(), clip, Material);
    }

    public override bool ContainsLocal(Vector2 local)
    {
        var b = LocalBounds;
        return local.X >= b.X && local.X <= b.Right && local.Y >= b.Y && local.Y <= b.Bottom;
    }
}
