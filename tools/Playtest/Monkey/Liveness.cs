using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// A level in play can always be won or lost from where it stands: no tile stays on its way (moving, clearing
/// or turning its question mark) for long, and a board at rest always has a tile to take.
/// </summary>
public sealed class Liveness
{
    /// <summary>Frames a tile may stay on its way.</summary>
    public const int StuckFrames = 60 * 10;

    /// <summary>Frames a level in play may have nothing to take and nothing moving.</summary>
    public const int DeadFrames = 60 * 6;

    private readonly Dictionary<Tile, int> onItsWay = [];
    private readonly List<Tile> tiles = [];
    private int dead;

    /// <summary>Call once a frame; <paramref name="inPlay"/> says the level is what the player sees, with nothing over it.</summary>
    public string? Frame(VazoZeroManager board, bool inPlay)
    {
        if (board.GameState != GameState.Running || !inPlay)
        {
            onItsWay.Clear();
            dead = 0;
            return null;
        }

        tiles.Clear();
        foreach (var layer in board.TileLayers)
            tiles.AddRange(layer.layerTiles.OfType<Tile>());
        tiles.AddRange(board.InSlotTiles);
        var moving = false;
        foreach (var tile in tiles)
        {
            if (tile.State is TileState.Moving or TileState.Clear or TileState.QmAnim)
            {
                moving = true;
                var frames = onItsWay[tile] = onItsWay.GetValueOrDefault(tile) + 1;
                if (frames >= StuckFrames)
                    return $"tile {tile.Node.Name} ({tile.Type}) has been {tile.State} for {frames / 60} s in a level in play";
            }
            else
            {
                onItsWay.Remove(tile);
            }
        }

        var takeable = board.GetAllTouchableTiles().Any(t => t.State == TileState.GameZone);
        dead = takeable || moving || board.HomewardTileCount > 0 ? 0 : dead + 1;
        return dead >= DeadFrames
            ? $"the level in play has had no tile to take for {dead / 60} s, with {board.GetAllLeftTilesNum()} on the board and {board.InSlotTiles.Count} in the bar, and has not ended"
            : null;
    }
}
