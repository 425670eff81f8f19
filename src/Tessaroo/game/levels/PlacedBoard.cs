using System.Numerics;

namespace Tessaroo.Game;

/// <summary>
/// A level laid out on the board: the tile root's scale, the unclamped scale at which the board would just
/// fit, the per-layer stagger, and every tile's position under the tile root, bottom layer first; with the
/// centring offset (hundredths of world units at the scale) and the lowest and highest tile before it.
/// </summary>
public sealed record PlacedBoard(float Scale, float FitScale, float LayerYShift, IReadOnlyList<Vector3[]> Layers,
    Vector2 Offset = default, float MinY = 0, float MaxY = 0)
{
    /// <summary>A tile's world position (the tile root sits at the origin).</summary>
    public Vector3 World(int layer, int index) => Layers[layer][index] * new Vector3(Scale, Scale, 1);
}
