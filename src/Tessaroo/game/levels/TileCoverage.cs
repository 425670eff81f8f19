using System.Numerics;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>
/// The coverage rule: a tile is covered when a tile of a higher layer overlaps its square by at least
/// 0.01 square world units, the squares being compared without the layers' upward stagger.
/// </summary>
public static class TileCoverage
{
    /// <summary>The smallest overlap, square world units, that covers a tile.</summary>
    public const float MinCoverArea = 0.01f;

    /// <summary>A square's side is this share of a tile's world width, at the board's scale.</summary>
    public const float SquareShare = 0.96f;

    /// <summary>The point a tile is tested at: its icon's world position with the layer stagger (plus 0.01 a layer) taken out.</summary>
    public static Vector3 TestPoint(Vector3 iconWorld, int layerOrder, float layerYShift) =>
        iconWorld with { Y = iconWorld.Y - (layerYShift + 0.01f) * (layerOrder - 1) };

    /// <summary>Whether the squares around two test points overlap (touching edges do not), and by how much.</summary>
    public static bool GetOverlapsRectArea(Vector3 beCheckPos, Vector3 checkPos, float boardScale, out float overlapsArea)
    {
        var half = ConstDefine.TILE_SIZE_REAL_POINT * SquareShare / 2 * boardScale;
        var side = 2 * half;
        var w = Math.Min(beCheckPos.X, checkPos.X) + side - Math.Max(beCheckPos.X, checkPos.X);
        var h = Math.Min(beCheckPos.Y, checkPos.Y) + side - Math.Max(beCheckPos.Y, checkPos.Y);
        if (w > 0 && h > 0)
        {
            overlapsArea = w * h;
            return true;
        }

        overlapsArea = 0;
        return false;
    }

    /// <summary>Whether the tile <paramref name="upper"/> covers the tile <paramref name="lower"/> (world positions of their icons).</summary>
    public static bool Covers(Vector3 lower, int lowerOrder, Vector3 upper, int upperOrder, float boardScale, float layerYShift) =>
        GetOverlapsRectArea(TestPoint(lower, lowerOrder, layerYShift), TestPoint(upper, upperOrder, layerYShift), boardScale, out var area) &&
        area >= MinCoverArea;
}
