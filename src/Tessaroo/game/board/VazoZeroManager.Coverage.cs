using System.Numerics;
using Tessaroo.App;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    private readonly List<Tile?> mAboveScratch = new(256);
    private readonly List<Vector3> mAbovePoints = new(256);

    /// <summary>
    /// Recomputes which tiles are covered: each layer against every tile above it, the top layer always
    /// open. <paramref name="isAnim"/> fades the grey changes.
    /// </summary>
    public void CheckTileLayerOverlap(List<TileLayer> tileLayers, bool isAnim)
    {
        if (tileLayers.Count == 0)
            return;
        for (var i = 0; i < tileLayers.Count - 1; i++)
        {
            mAboveScratch.Clear();
            for (var k = i + 1; k < tileLayers.Count; k++)
                mAboveScratch.AddRange(tileLayers[k].layerTiles);
            CheckRectOverlap(tileLayers[i].layerTiles, mAboveScratch, isAnim);
        }

        foreach (var tile in mTileLayers[^1].layerTiles)
            tile?.HideGray(false);
    }

    /// <summary>Coverage of one layer's tiles against all tiles above them.</summary>
    public void CheckRectOverlap(List<Tile?> curLayerTiles, List<Tile?> allAboveCurLayerTiles, bool isAnim)
    {
        var shift = ConstDefine.TILE_COMMON_Y_SHIFT;
        mAbovePoints.Clear();
        foreach (var u in allAboveCurLayerTiles)
        {
            if (u != null)
                mAbovePoints.Add(TileCoverage.TestPoint(u.icon.Node.Position, LayerOrder(u), shift));
        }

        foreach (var t in curLayerTiles)
        {
            if (t == null)
                continue;
            var covered = false;
            var tp = TileCoverage.TestPoint(t.icon.Node.Position, LayerOrder(t), shift);
            foreach (var up in mAbovePoints)
            {
                if (GetOverlapsRectArea(tp, up, out var area) && area >= TileCoverage.MinCoverArea)
                {
                    covered = true;
                    break;
                }
            }

            // Settle the tile's look once: a fade that is re-aimed every frame of a fly-in never flickers.
            if (covered)
                t.ShowGray(isAnim);
            else
                t.HideGray(isAnim);
        }
    }

    public bool GetOverlapsRectArea(Vector3 beCheckPos, Vector3 checkPos, out float overlapsArea) =>
        TileCoverage.GetOverlapsRectArea(beCheckPos, checkPos, mCurComputeScale, out overlapsArea);

    /// <summary>Sets the state of every tile on the board.</summary>
    public void SetAllTilesState(TileState state)
    {
        foreach (var layer in mTileLayers)
        {
            foreach (var tile in layer.layerTiles)
            {
                if (tile != null)
                    tile.State = state;
            }
        }
    }

    /// <summary>The open tiles on the board that show their kind, bottom layer first.</summary>
    public List<Tile> GetAllTouchableTiles() => GetAllTouchableTiles([]);

    /// <summary>The same, into a list that is emptied first.</summary>
    public List<Tile> GetAllTouchableTiles(List<Tile> list)
    {
        list.Clear();
        foreach (var layer in mTileLayers)
        {
            foreach (var tile in layer.layerTiles)
            {
                if (tile is { Touchable: true, IsQuestionMark: false })
                    list.Add(tile);
            }
        }

        return list;
    }

    private static int LayerOrder(Tile tile) => tile.OwnerTileLayer?.layerOrder ?? tile.LayerIndex + 1;
}
