using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Game;

namespace Tessaroo.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The level controller.</summary>
    public VazoZeroManager Board => VazoZeroManager.Instance;

    public int TilesInBar => Board.GetInSlotTileNum();

    /// <summary>Waits until the level is in play (the fly-in has ended).</summary>
    public void WaitUntilPlaying(double maxSeconds = 10) =>
        RunUntil(() => Board.GameState == GameState.Running, maxSeconds, "the level in play");

    /// <summary>Taps the middle of a tile's face through the real hit test; no frame is stepped.</summary>
    public void QueueTapOnTile(Tile tile)
    {
        var at = FaceCentre(tile);
        Engine.Input.Pointer.QueuePress(at);
        Engine.Input.Pointer.QueueRelease(at);
    }

    /// <summary>Taps a tile and steps one frame.</summary>
    public void TapTile(Tile tile)
    {
        QueueTapOnTile(tile);
        Step();
    }

    /// <summary>The screen point at the middle of a tile's face.</summary>
    public static Vector2 FaceCentre(Tile tile)
    {
        var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>
    /// The open tile a careful player taps next: one that completes a kind already in the bar, else one of a
    /// kind with three open tiles, else any open tile; null when none is open.
    /// </summary>
    public Tile? CarefulPick()
    {
        var open = Board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone).ToList();
        if (open.Count == 0)
            return null;
        var bar = Board.InSlotTiles.Where(t => t.State != TileState.Clear).GroupBy(t => t.Type)
            .OrderByDescending(g => g.Count()).Select(g => g.Key).ToList();
        foreach (var kind in bar)
        {
            if (open.FirstOrDefault(t => t.Type == kind) is { } match)
                return match;
        }

        var triple = open.GroupBy(t => t.Type).OrderByDescending(g => g.Count()).First();
        return triple.First();
    }

    /// <summary>Plays the level with careful taps until it is won or lost; the result is the final state.</summary>
    public GameState PlayCarefully(int framesBetweenTaps = 20, double maxSeconds = 300)
    {
        var frames = 0;
        var limit = (int)(maxSeconds * 60);
        while (Board.GameState is not (GameState.Win or GameState.Lose) && frames < limit)
        {
            if (Board.GameState == GameState.Running && !Board.CantUseItem() && CarefulPick() is { } tile)
                TapTile(tile);
            Step(framesBetweenTaps);
            frames += framesBetweenTaps + 1;
        }

        return Board.GameState;
    }
}
