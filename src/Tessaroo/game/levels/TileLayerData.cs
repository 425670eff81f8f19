namespace Tessaroo.Game;

/// <summary>The generator's plain mirror of one board layer.</summary>
public sealed class TileLayerData(int layerOrder)
{
    public int layerIndex = -1;
    public List<TileData> layerTiles = [];

    /// <summary>1 for the bottom layer, counting up.</summary>
    public int layerOrder = layerOrder;

    public void AddTile(TileData? tile)
    {
        if (tile is not null)
            layerTiles.Add(tile);
    }

    public void RemoveTile(TileData tile) => layerTiles.Remove(tile);

    public void AddTileAtIndex(TileData? tile, int index)
    {
        if (tile is not null)
            layerTiles.Insert(index, tile);
    }
}
