/*
 * Plays levels through the game driver with random taps and tools, and checks on each pass of one
 * loop that the tile count still adds up. Soak sends its tools, revives and restarts as events and
 * keeps its own count of cleared tiles, which it needs for that sum. AtRest decides when
 * AssertSettled may look at the bar, because a tile still moving is not yet at its place.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Board;

/// <summary>
/// Boards played by a restless player: a tap every 1 to 10 frames on any open tile, with undo, hint, shuffle
/// and extra slot thrown in. Every frame the board, the bar and the cleared tiles add up to the level; every
/// time the bar is at rest its tiles stand at their places, kinds side by side.
/// </summary>
public sealed class BoardSoak : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each data row, so each level and seed plays in a folder of
    /// its own.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("soak").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData(12, 1)]
    [InlineData(25, 2)]
    [InlineData(47, 3)]
    [InlineData(120, 4)]
    [InlineData(333, 5)]
    public void FastTapsNeverLoseATileNorLeaveAGap(int level, int seed) => Isolated.Run(Soak, data + "|" + level + "|" + seed);

    private static void Soak(string arg)
    {
        // Folder, level and seed arrive packed in one string, so the folder's path must not
        // contain a '|'.
        var parts = arg.Split('|');
        var (folder, level, seed) = (parts[0], int.Parse(parts[1]), int.Parse(parts[2]));
        using var game = Player.AtLevel(folder, level).With(u => { u.undoItemNum = 50; u.tipsItemNum = 50; u.againItemNum = 50; u.spaceItemNum = 5; })
            .Launch(seed);
        var random = new Random(seed);
        var cleared = 0;
        // Each event is counted as one cleared triple, whose three tiles the board's own counts no
        // longer hold.
        EventManager.Register<GameEvents.ComboCountAndScoreUpdate>().Subscribe(_ => cleared += 3);
        BoardJourneys.StartNormal(game);
        var total = LevelParser.Instance.curLevelTileNum;
        var revived = false;
        var restingChecks = 0;
        // The counter counts passes, not frames: up to 5400, each stepping 1 to 10 frames. Running
        // out of passes without a win does not fail the test.
        for (var frame = 0; frame < 60 * 90 && game.Board.GameState != GameState.Win; frame++)
        {
            var board = game.Board;
            Assert.Equal(total, board.GetAllLeftTilesNum() + board.GetInSlotTileNum() + board.HomewardTileCount + cleared);
            if (AtRest(board))
            {
                AssertSettled(board);
                restingChecks++;
            }

            if (board.GameState == GameState.Lose)
            {
                game.Seconds(1.5);
                // Losses alternate: the first is revived, the next restarts the level, and the one
                // after is revived again. A restart deals the whole level anew, so cleared must go
                // back to 0 or the sum would exceed total.
                if (!revived)
                {
                    revived = true;
                    EventManager.Send(new GameEvents.RefreshDirectly());
                }
                else
                {
                    cleared = 0;
                    EventManager.Send(new GameEvents.GameRestart());
                    revived = false;
                }

                game.WaitUntilPlaying();
                continue;
            }

            if (board.GameState == GameState.Running && random.Next(6) == 0)
            {
                var open = board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone).ToList();
                if (open.Count > 0)
                    game.QueueTapOnTile(open[random.Next(open.Count)]);
            }

            if (board.GameState == GameState.Running && random.Next(240) == 0 && !board.CantUseItem())
                Tool(board, random.Next(4));
            game.Step(random.Next(1, 11));
        }

        // Without a single check at rest, the bar's order would have gone untested and the test
        // would pass for nothing.
        Assert.True(restingChecks > 0);
    }

    private static void Tool(VazoZeroManager board, int which)
    {
        // A case whose guard fails does nothing. The guard of case 2 also calls UseItem, so the
        // shuffle is sent only when that call returns true.
        switch (which)
        {
            case 0 when board.GetInSlotTileNum() > 0: EventManager.Send(new GameEvents.Undo()); break;
            case 1: EventManager.Send(new GameEvents.GameTips()); break;
            case 2 when ItemManager.Instance.UseItem(ItemType.Again): EventManager.Send(new GameEvents.ReArrange()); break;
            case 3: EventManager.Send(new GameEvents.SlotExtend()); break;
        }
    }

    /// <summary>
    /// An empty bar counts as at rest while the game is running.
    /// </summary>
    private static bool AtRest(VazoZeroManager board) =>
        board.GameState == GameState.Running && board.InSlotTiles.All(t => t.State == TileState.Slot &&
            t.TweeningState is TileTweeningState.MoveSlotEnd or TileTweeningState.MoveForwardEnd or TileTweeningState.MoveBackEnd &&
            !Engine.Tweening.Tweens.IsTweening(t.Node));

    private static void AssertSettled(VazoZeroManager board)
    {
        var bar = board.InSlotTiles;
        for (var i = 0; i < bar.Count; i++)
            Assert.True(MathF.Abs(bar[i].Node.Position.X - board.SlotPositions[i].X) < 0.02f, $"bar tile {i} is off its place: " + string.Join("; ", bar.Select((t, k) => $"{k}:{t.Type} x={t.Node.Position.X:F3} place={board.SlotPositions[k].X:F3} {t.State}/{t.TweeningState}")));
        var seen = new HashSet<short>();
        // Only the first tile of each run is added: kinds 3, 3, 5, 3 add 3, skip the second, add
        // 5, then fail on the last 3.
        for (var i = 0; i < bar.Count; i++)
        {
            if (i > 0 && bar[i].Type == bar[i - 1].Type)
                continue;
            Assert.True(seen.Add(bar[i].Type), $"kind {bar[i].Type} is split in the bar");
        }

        Assert.DoesNotContain(bar.GroupBy(t => t.Type), g => g.Count() >= 3);
    }
}
