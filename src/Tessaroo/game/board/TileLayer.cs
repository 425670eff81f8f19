using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>
/// One layer of the board. Its list keeps every tile at its index for the whole level: a tile that leaves
/// leaves a null entry, and one that comes back (undo) takes its entry again.
/// </summary>
public sealed class TileLayer : Component
{
    /// <summary>1 for the bottom layer, counting up; -1 once the board is cleared.</summary>
    public int layerOrder;

    public readonly List<Tile?> layerTiles = [];

    public void AddTile(Tile? tile)
    {
        if (tile != null)
            layerTiles.Add(tile);
    }

    public void RemoveTile(Tile tile)
    {
        if (tile.TileIndex >= 0 && tile.TileIndex < layerTiles.Count && layerTiles[tile.TileIndex] == tile)
            layerTiles[tile.TileIndex] = null;
    }

    public void AddTileByIndex(Tile? tile)
    {
        if (tile != null && tile.TileIndex >= 0 && tile.TileIndex < layerTiles.Count)
            layerTiles[tile.TileIndex] = tile;
    }

    /// <summary>The tiles still on this layer.</summary>
    public int Count()
    {
        var n = 0;
        foreach (var t in layerTiles)
        {
            if (t != null)
                n++;
        }

        return n;
    }
}
