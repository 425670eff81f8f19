using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Game;

namespace Tessaroo.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The level controller.</summary>
    public VazoZeroManager Board => VazoZeroManager.Instance;

    public int TilesInBar => Board.GetInSlotTileNum();

    /// <summary>Waits until the level is in play (the fly-in has ended), closing any ad in the way as a player would.</summary>
    public void WaitUntilPlaying(double maxSeconds = 10) =>
        RunUntil(() =>
        {
            CloseAd();
            return Board.GameState == GameState.Running;
        }, maxSeconds, "the level in play");

    /// <summary>Taps the close button of an ad that covers the game; false when none does.</summary>
    public bool CloseAd()
    {
        if (Engine.GameLoop.Sheet is not Services.Ads.SampleAdCard card || card.IsClosed)
            return false;
        Step();
        Tap(card.CloseButton);
        return true;
    }

    /// <summary>
    /// Taps a tile through the real hit test where it shows, as a player would: the middle of its face, or,
    /// when a tile of a higher stack hangs over the middle, the nearest part of the face left in sight. No
    /// frame is stepped.
    /// </summary>
    public void QueueTapOnTile(Tile tile)
    {
        var at = ShownPoint(tile);
        Engine.Input.Pointer.QueuePress(at);
        Engine.Input.Pointer.QueueRelease(at);
    }

    /// <summary>Taps a tile and steps one frame.</summary>
    public void TapTile(Tile tile)
    {
        QueueTapOnTile(tile);
        Step();
    }

    /// <summary>The middle of the tile's face, or else the first point of a grid over it where the tile is on top.</summary>
    public static Vector2 ShownPoint(Tile tile)
    {
        var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
        var hits = new List<Renderable>();
        foreach (var (fx, fy) in ShownPointGrid)
        {
            var at = new Vector2(box.X + box.Width * fx, box.Y + box.Height * fy);
            hits.Clear();
            RenderQueue.HitTest(at, hits);
            if (hits.Count > 0 && (hits[0].Node == tile.Node || hits[0].Node.IsChildOf(tile.Node)))
                return at;
        }

        return FaceCentre(tile);
    }

    private static readonly (float X, float Y)[] ShownPointGrid =
        [(0.5f, 0.5f), (0.3f, 0.3f), (0.7f, 0.3f), (0.3f, 0.7f), (0.7f, 0.7f), (0.5f, 0.2f), (0.5f, 0.8f), (0.2f, 0.5f), (0.8f, 0.5f),
            (0.15f, 0.15f), (0.85f, 0.15f), (0.15f, 0.85f), (0.85f, 0.85f)];

    /// <summary>The screen point at the middle of a tile's face.</summary>
    public static Vector2 FaceCentre(Tile tile)
    {
        var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>
    /// The open tile a careful player taps next: a marked tile of the level-1 tutorial while it runs, else one
    /// that completes a kind already in the bar, else one of a kind with three open tiles, else any open tile;
    /// null when none is open.
    /// </summary>
    public Tile? CarefulPick()
    {
        // While the level-1 tutorial runs only its marked tiles answer.
        if (Tessaroo.Screens.GuideManager.Instance.IsGuiding && Board.Level1Last3Tiles.FirstOrDefault(t => t.State == TileState.GameZone) is { } marked)
            return marked;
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
