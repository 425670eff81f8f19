using System.Numerics;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>
/// Where a level's tiles lie on the board: file units to world units, the per-layer stagger, the scale that
/// fits the board to the screen, and the centring between the play screen's borders.
/// </summary>
public static class BoardLayout
{
    /// <summary>The depth of a tile's side below its face, pixels.</summary>
    public const int TileSideDepth = 23;

    /// <summary>Upward shift per layer in world units, in the normal mode; a calendar level has none.</summary>
    public const float NormalLayerYShift = 0.23f;

    /// <summary>Vertical reserve of the play screen around the board, UI pixels.</summary>
    public const int VerticalReserve = 810;

    /// <summary>The room the width fit leaves on each side of the board, UI pixels.</summary>
    public const int SideMargin = 71;

    /// <summary>How far a notch screen lowers the board, world units.</summary>
    public const float NotchYDrop = 0.6f;

    /// <summary>A file coordinate (hundredths of a tile) in world units.</summary>
    public static float FileToWorld(int c) => c / 100f * ConstDefine.TILE_BG_SIZE / 100f;

    /// <summary>The per-layer upward shift of a mode.</summary>
    public static float LayerYShift(bool calendar) => calendar ? 0 : NormalLayerYShift;

    /// <summary>
    /// A tile's position before centring: the board's, the layer's and the tile's offsets, the layer's
    /// stagger, and a depth that puts higher layers and later tiles nearer the viewer.
    /// </summary>
    /// <param name="layerIndex">0 for the bottom layer.</param>
    /// <param name="tileOrdinal">The tile's place in the level's tile order over all layers.</param>
    public static Vector3 TilePosition(
        IReadOnlyList<int> levelPoint, IReadOnlyList<int> layerPoint, IReadOnlyList<int> tilePoint,
        int layerIndex, int tileOrdinal, float layerYShift, bool notch)
    {
        var x = FileToWorld(levelPoint[0]) + FileToWorld(layerPoint[0]) + FileToWorld(tilePoint[0]);
        var y = FileToWorld(levelPoint[1]) + FileToWorld(layerPoint[1]) + layerYShift * layerIndex + FileToWorld(tilePoint[1]);
        if (notch)
            y -= NotchYDrop;
        return new Vector3(x, y, -(layerIndex + 1) - tileOrdinal);
    }

    /// <summary>
    /// The board's scale from its extent, given in hundredths of world units: the smaller of the fits in
    /// width and height, clamped to [0.85, 1.15] in the normal mode and to [0.85, 1.08] otherwise.
    /// </summary>
    public static float ComputeScale(float minXX, float maxXX, float minYY, float maxYY, bool normalMode, bool notch = false,
        float width = BoardFrame.Width, float height = BoardFrame.Height) =>
        Math.Clamp(FitScale(minXX, maxXX, minYY, maxYY, notch, width, height), BoardFrame.MinScale, normalMode ? 1.15f : 1.08f);

    /// <summary>The unclamped scale at which the extent just fits the screen.</summary>
    public static float FitScale(float minXX, float maxXX, float minYY, float maxYY, bool notch = false,
        float width = BoardFrame.Width, float height = BoardFrame.Height)
    {
        var reserve = VerticalReserve + (notch ? ConstDefine.NOTCH_SCR_DOWN_SHIFT : 0);
        var sx = (width - 2 * SideMargin) / (Math.Abs(minXX - 64) + Math.Abs(maxXX + 64));
        var sy = (height - reserve) / (Math.Abs(minYY - 74) + Math.Abs(maxYY + 74));
        return Math.Min(sx, sy);
    }

    /// <summary>
    /// The offset, in hundredths of world units at the board's scale, that centres the board horizontally and
    /// vertically between the borders; no vertical move while the borders are not yet measured (0). What is
    /// centred is what shows: the faces of the top and bottom rows and the sides below the bottom row.
    /// </summary>
    public static Vector2 CentringOffset(float minX, float maxX, float minY, float maxY, float scale,
        float top = BoardFrame.Top, float bottom = BoardFrame.Bottom, float width = BoardFrame.Width)
    {
        var dy = top == 0 || bottom == 0 ? 0 : top * 100 - maxY * 100 * scale - (minY * 100 * scale - bottom * 100) + TileSideDepth * scale;
        var dx = -width / 2 - minX * 100 * scale + Math.Abs(width / 2 - maxX * 100 * scale);
        return new Vector2(dx, dy);
    }

    /// <summary>The small nudge up and right added with the centring, before scaling.</summary>
    public static float CentringNudge(float scale) => scale < 1 ? 3 : 6;

    /// <summary>What the centring adds to each tile's position (unscaled world units).</summary>
    public static Vector2 CentringShift(Vector2 offset, float scale)
    {
        var k = CentringNudge(scale);
        return new Vector2((offset.X / scale + k) / 200, (offset.Y / scale + k) / 200);
    }

    /// <summary>
    /// Lays out a whole level as the board does: positions per layer, in the level's tile order, already
    /// centred, and the scale of the tile root. A tile's world position is its position times the scale.
    /// </summary>
    /// <param name="normalMode">Whether the scale is clamped as in the normal mode; by default every board but a calendar level's is.</param>
    public static PlacedBoard Place(Level level, bool calendar, bool notch = false,
        float top = BoardFrame.Top, float bottom = BoardFrame.Bottom, float width = BoardFrame.Width, float height = BoardFrame.Height,
        bool? normalMode = null)
    {
        var yShift = LayerYShift(calendar);
        var layers = level.Layers ?? [];
        var placed = new List<Vector3[]>(layers.Count);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var g = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var points = layers[i].TilePoints ?? [];
            var row = new Vector3[points.Count];
            for (var j = 0; j < points.Count; j++, g++)
            {
                var p = TilePosition(level.LayerPoint!, layers[i].LayerPoint!, points[j], i, g, yShift, notch);
                row[j] = p;
                minX = Math.Min(minX, p.X);
                maxX = Math.Max(maxX, p.X);
                minY = Math.Min(minY, p.Y);
                maxY = Math.Max(maxY, p.Y);
            }

            placed.Add(row);
        }

        if (g == 0)
            return new PlacedBoard(1, 1, yShift, placed);

        var fit = FitScale(minX * 100, maxX * 100, minY * 100, maxY * 100, notch, width, height);
        var scale = ComputeScale(minX * 100, maxX * 100, minY * 100, maxY * 100, normalMode ?? !calendar, notch, width, height);
        var offset = CentringOffset(minX, maxX, minY, maxY, scale, top, bottom, width);
        var shift = CentringShift(offset, scale);
        foreach (var row in placed)
        {
            for (var j = 0; j < row.Length; j++)
                row[j] += new Vector3(shift, 0);
        }

        return new PlacedBoard(scale, fit, yShift, placed, offset, minY, maxY);
    }
}
