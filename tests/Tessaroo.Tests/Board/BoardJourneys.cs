using System.Numerics;
using Corvane;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Board;

public sealed class BoardJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("board").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AFreshInstallGoesStraightIntoLevelOneAndWinsItByTaps() => Isolated.Run(FirstLevel, data);

    [Fact]
    public void AFullBarLosesAndARevivePutsThreeTilesBackOnce() => Isolated.Run(LoseAndRevive, data);

    [Fact]
    public void ATapWhileAnUndoneTileFliesHomeTakesTheBarWithoutIt() => Isolated.Run(TapDuringUndo, data);

    [Fact]
    public void AHintTappedAsTheLevelStartsWaitsForTheBarAndLosesNoTile() => Isolated.Run(HintAtStart, data);

    [Fact]
    public void ToolsActOnTheBoard() => Isolated.Run(Tools, data);

    [Fact]
    public void AQuestionMarkShowsItsKindInTheBarUnderABurstOfLight() => Isolated.Run(QuestionMark, data);

    [Fact]
    public void TheBoardsUncalledEffectsFlyAStarToItsCountAndSpinACoinAway() => Isolated.Run(UncalledEffects, data);

    [Fact]
    public void ASixteenthTileFindsNoPlaceAndSettlesBackOnTheBoard() => Isolated.Run(SixteenthTile, data);

    [Fact]
    public void ABoardLeftAloneBouncesATripleTwiceAndItsHintsAllocateNothing() => Isolated.Run(IdleHint, data);

    [Fact]
    public void AHintThatBouncesATileStillShrinkingFromAPressLeavesItAtItsSize() => Isolated.Run(HintAfterPress, data);

    [Fact]
    public void ATileTappedAsTheTripleBesideItVanishesFliesToWhereTheTripleBegan() => Isolated.Run(TapAsTripleVanishes, data);

    [Fact]
    public void CoverageCheckedAgainOnABoardAtRestStartsNoFade() => Isolated.Run(CoverageAtRest, data);

    // A fly-in checks the coverage with fades every frame; a tile already showing its shade, with no fade
    // running, needs none, and the board's look stays as it was.
    private static void CoverageAtRest(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        StartNormal(game);
        game.WaitUntilSettled();
        game.Seconds(1);
        var tiles = game.Board.TileLayers.SelectMany(l => l.layerTiles).OfType<Tile>().ToList();
        var greys = tiles.Select(t => t.GreyLevel).ToList();
        Assert.Contains(greys, g => g < 1);
        var running = Tessaroo.Engine.Tweening.Tweens.RunningCount;
        for (var i = 0; i < 3; i++)
        {
            game.Board.CheckTileLayerOverlap([.. game.Board.TileLayers], isAnim: true);
            game.Step();
        }

        Assert.Equal(running, Tessaroo.Engine.Tweening.Tweens.RunningCount);
        Assert.Equal(greys, tiles.Select(t => t.GreyLevel));
    }

    // The tap comes in the clear's last frame: the triple is still in the bar when the tile takes its place
    // behind it, and back in its pool before the flight's first step. The tile must still head for the place
    // where the triple began, not for the place behind it, which would then stand empty.
    private static void TapAsTripleVanishes(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        StartNormal(game);
        game.Seconds(1);
        var open = game.Board.GetAllTouchableTiles();
        var triple = open.GroupBy(t => t.Type).First(g => g.Count() >= 3).Take(3).ToList();
        var other = open.First(t => t.Type != triple[0].Type);
        foreach (var t in triple.Take(2))
        {
            game.TapTile(t);
            game.Seconds(0.6);
        }

        game.TapTile(triple[2]);
        game.RunUntil(() => triple[2].TweeningState == TileTweeningState.ClearMedium, 2, "the triple's shrink");
        game.TapTile(other);
        Assert.False(triple[2].Node.ActiveSelf);
        game.RunUntil(() => other.TweeningState != TileTweeningState.MoveSlot, 2, "the landing");
        Assert.Equal(game.Board.SlotPositions[0].X, other.Node.Position.X, 2);
    }

    // The idle hint comes after ten seconds alone and then every twenty: the first three open tiles of the
    // first kind with three hop and settle back, and the frames of a hint allocate nothing.
    // (Without adverts: a banner that refreshes is not a board left alone.)
    private static void IdleHint(string folder)
    {
        using var game = Player.AtLevel(folder, 30).With(u => u.hasPurchasedRemoveAds = true).Launch();
        // The analytics services answer their start-up checks from worker threads, which a busy machine can
        // delay by seconds; their answers are start-up work, not the board's.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        static bool Answered() => FirebaseManager.Instance is { isFirebaseInitSucceed: true } && FacebookManager.Instance is { IsInitialized: true };
        while (!Answered() && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            game.Step();
        }

        Assert.True(Answered(), "the analytics services never answered their start-up checks");

        StartNormal(game);
        var open = game.Board.GetAllTouchableTiles();
        var expected = open.GroupBy(t => t.Type).First(g => g.Count() >= 3).Take(3).ToHashSet();
        var scales = open.ToDictionary(t => t, t => t.Node.LocalScale);

        // Frames as the window runs them, the draw list included, once its buffers have grown.
        for (var i = 0; i < 60; i++)
            Tessaroo.Engine.GameLoop.Step();
        const int Frames = 30 * 60;
        var allocated = new long[Frames];
        var hopping = new bool[Frames];
        var hopped = new HashSet<Tile>();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Tessaroo.Engine.GameLoop.Step();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            var now = open.Where(t => t.Node.LocalScale.X > scales[t].X * 1.02f).ToList();
            hopped.UnionWith(now);
            hopping[i] = now.Count > 0;
        }

        // Two hints, each a double hop; each hint's frames, from the one before it to the end of its hop, allocate nothing.
        var starts = Enumerable.Range(1, Frames - 1).Where(i => hopping[i] && !hopping[i - 1]).ToList();
        Assert.Equal(4, starts.Count);
        Assert.Equal(expected, hopped);
        Assert.All(open, t => Assert.Equal(scales[t], t.Node.LocalScale));
        var hopFrames = (int)MathF.Ceiling(Tile.TipsHopSeconds * 60) + 2;
        Assert.All(new[] { starts[0], starts[2] }, s => Assert.Equal(0, allocated.Skip(s - 2).Take(hopFrames).Sum()));
    }

    // A press let go under a window shrinks the tile back over a tenth of a second; a hint in that time took
    // the scale of the moment for the tile's own and left the tile a little large when it ended.
    private static void HintAfterPress(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        StartNormal(game);
        var tile = game.Board.GetAllTouchableTiles()[0];
        tile.ZoomOut();
        game.Step(2);
        tile.ZoomIn();
        game.Step(2);
        Assert.InRange(tile.Node.LocalScale.X, 1.01f, 1.09f);
        tile.PlayTipAnim();
        game.Seconds(Tile.TipsHopSeconds + 0.2);
        Assert.Equal(Vector3.One, tile.Node.LocalScale);
    }

    // The level runs a few frames before the play screen has placed the bar; a hint then had no place to
    // send its tiles to, and they left the board for nowhere.
    private static void HintAtStart(string folder)
    {
        using var game = Player.AtLevel(folder, 360).Launch();
        game.Tap<Corvane.UI.HomePageUI>(h => h.startGameButton);
        game.RunUntil(() => game.Board.GameState == GameState.Running, 10, "the level in play");
        var dealt = game.Board.GetAllLeftTilesNum();
        var hints = game.User.TipsItemNum;
        game.Tap(GameDriver.CentreOf(game.Window<Corvane.UI.GameViewUI>()!.tipsButton.Node));
        game.Seconds(3);
        Assert.Equal(dealt, game.Board.GetAllLeftTilesNum() + game.TilesInBar);
        Assert.Equal(hints, game.User.TipsItemNum);
    }

    private static void FirstLevel(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        game.WaitUntilPlaying();
        Assert.Equal(GameType.Normal, RootGameView.CurrentGameType);
        var total = LevelParser.Instance.curLevelTileNum;
        Assert.Equal(total, game.Board.GetAllLeftTilesNum());
        // The band is not measured yet on a first start, and the board is still centred in it.
        var homes = game.Board.TileLayers.SelectMany(l => l.layerTiles).OfType<Tile>().Select(t => t.OriginalParent!.LocalToWorld(new(t.OriginalPos.X, t.OriginalPos.Y)).Y).ToList();
        var s = game.Board.CurComputeScale;
        var middle = (homes.Max() + 0.64f * s + homes.Min() - 0.87f * s) / 2;
        Assert.Equal((BoardFrame.Top + BoardFrame.Bottom) / 2 + BoardLayout.CentringNudge(s) / 200 * s, middle, 2);

        Assert.Equal(GameState.Win, game.PlayCarefully());
        Assert.Equal((0, 0), (game.Board.GetAllLeftTilesNum(), game.TilesInBar));
        Assert.Equal(3, ScoreComputer.Instance.CurLevelStars);
        Assert.Equal(30, game.Board.SingleUseData.earnCoins);
        Assert.Equal(total / 3 * 30, game.Board.SingleUseData.earnScore);
    }

    private static void LoseAndRevive(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        StartNormal(game);
        // Seven different kinds fill the bar without a triple.
        for (var taps = 0; game.Board.GameState == GameState.Running; taps++)
        {
            Assert.True(taps < 8, "seven taps should have filled the bar");
            var kinds = game.Board.InSlotTiles.Select(t => t.Type).ToHashSet();
            var pick = game.Board.GetAllTouchableTiles().First(t => t.State == TileState.GameZone && !kinds.Contains(t.Type));
            game.TapTile(pick);
            game.Step(12);
        }

        Assert.Equal(GameState.Lose, game.Board.GameState);
        game.Seconds(1.5);
        var bar = game.Board.InSlotTiles.ToList();
        Assert.Equal(7, bar.Count);
        Assert.All(bar, t => Assert.False(t.Touchable));
        var onBoard = game.Board.GetAllLeftTilesNum();

        EventManager.Send(new GameEvents.RefreshDirectly());
        EventManager.Send(new GameEvents.RefreshDirectly());
        game.Seconds(1.3);
        Assert.Equal(bar.Take(4), game.Board.InSlotTiles);
        Assert.Equal(onBoard + 3, game.Board.GetAllLeftTilesNum());
        game.WaitUntilPlaying();
        Assert.All(game.Board.InSlotTiles, t => Assert.Equal(1f, t.GreyLevel, 3));
    }

    private static void TapDuringUndo(string folder)
    {
        using var game = Player.AtLevel(folder, 30).Launch();
        StartNormal(game);
        game.Seconds(1);
        var bar = new List<Tile>();
        for (var i = 0; i < 6; i++)
        {
            bar.Add(Open(game, [.. bar.Select(t => t.Type)]));
            game.TapTile(bar[^1]);
            game.Seconds(0.6);
            Assert.Equal(i + 1, game.TilesInBar);
        }

        // Six kinds in a bar of seven; the sixth flies home as a seventh kind comes in: the bar holds six, not seven.
        EventManager.Send(new GameEvents.Undo());
        var last = Open(game, [.. bar.Select(t => t.Type)]);
        game.TapTile(last);
        Assert.Equal(GameState.Running, game.Board.GameState);
        game.Seconds(1);
        Assert.Equal([.. bar.Take(5).Select(t => t.Type), last.Type], game.Board.InSlotTiles.Select(t => t.Type));
        Assert.Equal(game.Board.SlotPositions[5].X, last.Node.Position.X, 2);
        Assert.Equal(TileState.GameZone, bar[5].State);
    }

    private static void Tools(string folder)
    {
        using var game = Player.AtLevel(folder, 12).With(u => { u.undoItemNum = 2; u.tipsItemNum = 2; u.spaceItemNum = 1; }).Launch();
        StartNormal(game);
        var total = game.Board.GetAllLeftTilesNum();

        var first = game.CarefulPick()!;
        game.TapTile(first);
        Assert.True(game.Board.CantUseItem());
        game.Seconds(0.6);
        EventManager.Send(new GameEvents.Undo());
        game.Seconds(0.5);
        Assert.Equal((total, 0), (game.Board.GetAllLeftTilesNum(), game.TilesInBar));
        Assert.Equal(TileState.GameZone, first.State);
        AssertCoverage(game);

        EventManager.Send(new GameEvents.GameTips());
        game.Seconds(1.5);
        Assert.Equal((total - 3, 0, (ushort)1), (game.Board.GetAllLeftTilesNum(), game.TilesInBar, game.User.TipsItemNum));

        var kinds = game.Board.GetAllTouchableTiles().Select(t => t.Type).Order().ToList();
        EventManager.Send(new GameEvents.ReArrange());
        Assert.Equal(GameState.Init, game.Board.GameState);
        game.WaitUntilPlaying();
        var all = game.Board.TileLayers.SelectMany(l => l.layerTiles).OfType<Tile>().Select(t => t.Type).Count();
        Assert.Equal(total - 3, all);

        var plus = game.Board.GameView!.mExtendPlusSprite;
        game.Tap(plus.Node);
        game.Seconds(0.5);
        Assert.Equal((8, (ushort)0), (game.Board.SingleUseData.initSlotGridNum, game.User.SpaceItemNum));
        Assert.False(plus.Node.ActiveSelf);
        Assert.NotEmpty(kinds);
    }

    private static void QuestionMark(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        StartNormal(game);
        var tile = game.CarefulPick()!;
        tile.IsQuestionMark = true;
        game.TapTile(tile);
        game.RunUntil(() => tile.TweeningState == TileTweeningState.QmAnim, 2, "the question mark's landing");

        // The burst shows 0.37 s into the reveal and is gone 0.4 s later, back in its pool.
        game.Seconds(0.5);
        var bar = tile.Node.Parent!;
        var star = Assert.Single(bar.Children, c => c.Name.StartsWith("prefab_star", StringComparison.Ordinal) && c.ActiveSelf);
        Assert.Equal(tile.Node.Position.X, star.Position.X, 2);
        game.Seconds(0.5);
        Assert.DoesNotContain(bar.Children, c => c.Name.StartsWith("prefab_star", StringComparison.Ordinal));
        Assert.False(tile.IsQuestionMark);
        Assert.Equal((TileState.Slot, TileTweeningState.MoveSlotEnd), (tile.State, tile.TweeningState));
    }

    // Operations the game keeps for boards and effects that nothing plays yet.
    private static void UncalledEffects(string folder)
    {
        using var game = Player.AtLevel(folder, 12).Launch();
        StartNormal(game);
        var board = game.Board;
        Assert.False(board.AllTileGray());
        var tiles = board.TileLayers.SelectMany(l => l.layerTiles).OfType<Tile>().ToList();
        foreach (var t in tiles)
            t.ShowGray(false);
        Assert.True(board.AllTileGray());
        tiles[0].HideGray(false);
        Assert.False(board.AllTileGray());

        // A frame-by-frame greying from the icon's level, and a hint's bounce held and let go.
        Tessaroo.Engine.Timing.Routines.Start(tiles[0].FadeTo(0.5f, 0.5f));
        game.Seconds(0.25);
        Assert.InRange(tiles[0].icon.Color.R, 0.7f, 0.8f);
        game.Seconds(0.3);
        Assert.Equal((0.5f, 0.5f), (tiles[0].icon.Color.R, tiles[0].bg.Color.G));
        var hopper = tiles[0].Node;
        tiles[0].PlayTipAnim();
        game.Seconds(0.05);
        tiles[0].EnableAnimator(false);
        var held = hopper.LocalScale;
        game.Seconds(0.1);
        Assert.Equal(held, hopper.LocalScale);
        tiles[0].EnableAnimator(true);
        game.Seconds(0.05);
        Assert.NotEqual(held, hopper.LocalScale);

        // The star rises 14 units in 1.3 s after 0.1 s, then counts once as collected and goes back to its pool.
        var collected = new Heard(NotiName.GAME_COLLECT_STAR);
        TileFacade.Instance.RegisterMediator(collected);
        board.ShowStarAnim(new System.Numerics.Vector3(1, -2, 0));
        var star = Assert.Single(board.GameView!.Node.Children, c => c.Name == "prefab_collect_star" && c.ActiveSelf);
        game.Seconds(1.3);
        Assert.Equal(0, collected.Count);
        Assert.True(star.Position.Y > 9, $"the star is at {star.Position.Y} after 1.3 s");
        game.Seconds(0.2);
        Assert.Equal(1, collected.Count);
        Assert.False(star.ActiveSelf);
        Assert.NotSame(board.GameView.Node, star.Parent);

        var coin = Corvane.Pool.PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_COLLECT_COIN, 1);
        coin.SetParent(board.GameView.Node, false);
        var entity = coin.GetComponent<CoinEntity>()!;
        entity.Play();
        game.Seconds(0.3);
        Assert.InRange(entity.coinSpriteRenderer.Alpha, 0.1f, 0.9f);
        game.Seconds(0.4);
        // Faded out at 0.6 s, halfway up: its tweens are stopped there and it is back in its pool.
        Assert.False(coin.ActiveSelf);
        Assert.NotSame(board.GameView.Node, coin.Parent);
        TileFacade.Instance.RemoveMediator(collected.MediatorName);
    }

    private sealed class Heard(string name) : Tessaroo.Engine.Messaging.Mediator("BoardJourneys.Heard")
    {
        public int Count { get; private set; }

        public override IReadOnlyList<string> ListNotificationInterests() => [name];

        public override void HandleNotification(Tessaroo.Engine.Messaging.INotification notification) => Count++;
    }

    private static void SixteenthTile(string folder)
    {
        using var game = Player.AtLevel(folder, 506).Launch();
        StartNormal(game);
        game.RunUntil(() => game.Board.SlotPositions.Count == ConstDefine.SLOT_TILES_MAX_NUM, 3, "the bar's places");
        var open = game.Board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone).Take(16).ToList();
        Assert.Equal(16, open.Count);
        // Five triples on their way fill the bar's fifteen places without a loss; the sixteenth tile has none.
        for (var i = 0; i < 16; i++)
            open[i].Type = (short)(i / 3 + 1);
        foreach (var t in open.Take(15))
            game.Board.MoveTileToSlot(t, false);
        Assert.Equal((15, GameState.Running), (game.TilesInBar, game.Board.GameState));
        var last = open[15];
        game.TapTile(last);
        Assert.Equal(15, game.TilesInBar);
        game.Seconds(0.2);
        Assert.Equal(TileState.GameZone, last.State);
        Assert.Equal(1f, last.Node.LocalScale.X, 3);
        Assert.Equal(last.OriginalPos.Z, last.Node.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Each board tile is open exactly when no tile of a higher layer covers it, the top layer always, and
    /// a covered tile shows grey.
    /// </summary>
    private static void AssertCoverage(GameDriver game)
    {
        var layers = game.Board.TileLayers;
        var scale = game.Board.CurComputeScale;
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (var t in layers[i].layerTiles.OfType<Tile>())
            {
                var covered = i < layers.Count - 1 && layers.Skip(i + 1).SelectMany(l => l.layerTiles.OfType<Tile>()).Any(u =>
                    TileCoverage.Covers(t.icon.Node.Position, i + 1, u.icon.Node.Position, u.OwnerTileLayer!.layerOrder, scale, ConstDefine.TILE_COMMON_Y_SHIFT));
                Assert.Equal(!covered, t.Touchable);
                Assert.Equal(covered ? Tile.CoveredGrey : 1f, t.GreyLevel, 3);
            }
        }
    }

    /// <summary>An open board tile of none of the given kinds.</summary>
    private static Tile Open(GameDriver game, short[] notOf) =>
        game.Board.GetAllTouchableTiles().First(t => t.State == TileState.GameZone && !notOf.Contains(t.Type));

    /// <summary>Starts the player's level as they would: from the home page's play button.</summary>
    internal static void StartNormal(GameDriver game) => game.StartNormalLevel();
}
