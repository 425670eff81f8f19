/*
 * Plays the tutorial steps in a launched game and checks what the player sees, what taps do and
 * what is stored afterwards. Each test passes a static scenario and its data folder to
 * Isolated.Run; the scenario launches a game on that folder, drives it by taps and steps, and
 * asserts inside the run. The folder is the only thing that scenarios of one test share, so what
 * one run writes there can be read by the test or by a later run.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Screens;

namespace Tessaroo.Tests.Screens;

public sealed class GuideJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("guide").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheLevel1GuideLetsTapsThroughAndFollowsTheMarkedTiles()
    {
        // The run has to finish first: the log read below is written by the game it launches, one
        // JSON object per line.
        Isolated.Run(Level1, data);
        // Four more taps start their moves with 15, 14, 13 and 12 tiles on the board: only the one at 13 reports half-way.
        var names = File.ReadAllLines(Path.Combine(data, Services.Analytics.LocalAnalyticsService.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("service").GetString() == FirebaseManager.SERVICE)
            .Select(e => e.GetProperty("name").GetString());
        Assert.Equal(1, names.Count(n => n == "Guide03_HalfLevel1"));
    }

    [Fact]
    public void AToolStepOpensOnlyOnItsLevelUsesItsToolAndIsKeptAcrossARestart()
    {
        Isolated.Run(HintStep, data);
        // Must follow HintStep on the same folder, since it expects the guide id 3 that HintStep
        // ends with.
        Isolated.Run(AfterRestart, data);
    }

    [Fact]
    public void TheNextToolStepShowsWhole() => Isolated.Run(TwoSteps, data);

    private static void Level1(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        var guide = game.WaitFor<GuideLevel1ViewUI>();
        game.Seconds(0.5);
        Assert.True(GuideManager.Instance.IsGuiding);
        // Copied to a list so the three tiles and their order stay at hand while they are tapped
        // away.
        var marked = game.Board.Level1Last3Tiles.ToList();
        var top = game.Board.TileLayers[^1].layerTiles;
        // The marked tiles are the last three filled places of the top layer, last first: a, null,
        // b, c, d would give d, c, b.
        Assert.Equal(top.Where(t => t != null).Reverse().Take(3), marked);
        Assert.All(marked, t => Assert.Equal((BoardLift.GuideLayer, Tile.GuideZ), (t.Node.Layer, t.Node.Position.Z)));
        var bar = game.Board.GameView!.bottomBarTransform;
        Assert.Equal(BoardLift.GuideLayer, bar.Layer);
        // If the guide window caught the pointer here, the player could not reach the tile under
        // it.
        Assert.False(CommonUtils.IsPointerOverUIObject(GameDriver.FaceCentre(marked[0])));
        Assert.Equal(marked[0].Node.Position.X, guide.hand.Node.Position.X, 3);

        // An unmarked tile does not answer while the guide runs.
        var other = game.Board.GetAllTouchableTiles().First(t => !t.isGuide && t.State == TileState.GameZone);
        game.TapTile(other);
        Assert.Equal(0, game.TilesInBar);

        game.TapTile(marked[0]);
        // The hand moves to the next marked tile as part of the tap, with no step needed in
        // between.
        Assert.Equal(marked[1].Node.Position.X, guide.hand.Node.Position.X, 3);
        game.Step(12);
        game.TapTile(marked[1]);
        game.Step(12);
        game.TapTile(marked[2]);
        Assert.False(guide.hand.Node.ActiveSelf);
        game.RunUntil(() => !GuideManager.Instance.IsGuiding, 5, "the guide's end");
        Assert.Equal(2, GuideManager.Instance.CurGuideId);
        Assert.Equal(0, bar.Layer);
        Assert.Null(game.Window<GuideLevel1ViewUI>());

        game.WaitUntilSettled();
        Assert.Equal(15, game.Board.GetAllLeftTilesNum());
        for (var i = 0; i < 4; i++)
        {
            game.TapTile(game.CarefulPick()!);
            game.WaitUntilSettled();
        }

        // Each tap takes one tile off this count, triple or not: 15 less 4 is 11.
        Assert.Equal(11, game.Board.GetAllLeftTilesNum());

        // Events wait for the analytics service's start-up answer, which a busy machine can delay.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (FirebaseManager.Instance is not { isFirebaseInitSucceed: true } && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            // The answer comes in real time, not game time, so the loop sleeps as well as stepping
            // the game.
            Thread.Sleep(5);
            game.Step();
        }

        Assert.True(FirebaseManager.Instance!.isFirebaseInitSucceed, "the analytics service never answered its start-up check");
    }

    private static void HintStep(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        // Moves past the level-1 step, so that step 2 is the one due.
        GuideManager.Instance.IncreaseGuideId();

        // Step 2 belongs to level 3: on level 4 it does not open, and the step does not move on.
        game.StartNormalLevel();
        Assert.False(GuideManager.Instance.CheckGuide());
        Assert.Null(game.Window<GuideViewUI>());
        // The level changes before the restart is sent, so the same step that stayed shut on level
        // 4 now opens on level 3.
        game.User.CurLevel = 3;
        var hints = 0;
        using var _ = EventManager.Register<GameEvents.GameTips>().Subscribe(_ => hints++);
        EventManager.Send(new GameEvents.GameRestart());
        // The tool takes a tap as soon as it shows, while the guide is still walking in, and only one.
        game.RunUntil(() => game.Window<GuideViewUI>() != null, 10, "the hint step");
        var guide = game.Window<GuideViewUI>()!;
        // Proves that the two taps below land during the opening animation; a wait before them
        // would lose that case.
        Assert.Equal(UIWindowBase.WindowStatus.OpenAnim, guide.windowStatus);
        Assert.False(guide.undoBtn.Node.ActiveSelf);
        game.Tap(guide.tipsBtn);
        game.Tap(guide.tipsBtn);
        // Waits for both the window to go and the id to move from 2 to 3, as either alone would
        // leave the step half ended.
        game.RunUntil(() => game.Window<GuideViewUI>() == null && GuideManager.Instance.CurGuideId == 3, 3, "the step's end");
        Assert.Equal(1, hints);
        Assert.False(guide.spineHelper.Node.ActiveSelf);
    }

    // The step window is reused: the first step's fade-out must not leave the next step's guide or button unseen.
    private static void TwoSteps(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        GuideManager.Instance.IncreaseGuideId();
        game.StartNormalLevel();
        var guide = game.WaitFor<GuideViewUI>();
        game.Seconds(1.5);
        game.Tap(guide.tipsBtn);
        game.RunUntil(() => game.Window<GuideViewUI>() == null && GuideManager.Instance.CurGuideId == 3, 3, "the hint step's end");
        // The hint's own moves must be over before the level restarts, or they could run into the
        // next step.
        game.RunUntil(() => game.Board.GameState == GameState.Running && !game.Board.CantUseItem(), 10, "the hint's end");

        game.User.CurLevel = 4;
        EventManager.Send(new GameEvents.GameRestart());
        guide = game.WaitFor<GuideViewUI>();
        game.Seconds(1.5);
        // Alpha is compared to two decimals, so a fade that stopped short of opaque, say at 0.9,
        // fails.
        foreach (var image in (Tessaroo.Engine.UI.Image?[])[guide.guideNpc, guide.againBtn.Node.GetComponent<Tessaroo.Engine.UI.Image>(), guide.bubble])
            Assert.Equal(1, image!.Color.A, 2);
        Assert.Equal(1, guide.tipsContent.Color.A, 2);
        // The hand points at the shuffle, as opaque as it was on the hint.
        var hand = guide.spineHelper.Node;
        Assert.True(hand.ActiveInHierarchy && hand.Parent == guide.againBtn.Node);
        // (its ring's alpha is the tap animation's own)
        var drawn = hand.GetComponentsInChildren<Tessaroo.Engine.UI.Image>().Where(i => !i.Node.CompareTag(Tags.IgnoreFadeAnim)).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, i => Assert.Equal(1, i.Color.A, 2));
    }

    private static void AfterRestart(string folder)
    {
        // Opens the folder as the earlier run left it, so the id and the finished step can only
        // come from stored data.
        using var game = Player.Returning(folder).Launch();
        Assert.Equal(3, GuideManager.Instance.CurGuideId);
        Assert.True(GuideManager.Instance.IsDone(2));
    }
}
