using System.Numerics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Screens;

namespace Tessaroo.Tests.Screens;

public sealed class GuideJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("guide").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheLevel1GuideLetsTapsThroughAndFollowsTheMarkedTiles() => Isolated.Run(Level1, data);

    [Fact]
    public void AToolStepOpensOnlyOnItsLevelUsesItsToolAndIsKeptAcrossARestart()
    {
        Isolated.Run(HintStep, data);
        Isolated.Run(AfterRestart, data);
    }

    private static void Level1(string folder)
    {
        using var game = Player.AtLevel(folder, 1).Launch();
        var board = VazoZeroManager.Instance;
        board.GameState = GameState.Running;
        var tiles = new[] { new Vector3(-1, 2, 0), new Vector3(0, 2, 0), new Vector3(1, 2, 0) }
            .Select(at => new Node("tile") { Position = at }.AddComponent<Tile>()).ToList();
        board.mLevel1Last3Tiles.AddRange(tiles);

        Assert.True(GuideManager.Instance.CheckGuide());
        var guide = game.WaitFor<GuideLevel1ViewUI>();
        game.Seconds(0.5);
        Assert.True(GuideManager.Instance.IsGuiding);
        Assert.False(CommonUtils.IsPointerOverUIObject(GameDriver.CentreOf(tiles[1].Node)));
        Assert.Equal((-1f, 2f), (guide.hand!.Node.Position.X, guide.hand.Node.Position.Y));

        board.mLevel1Last3Tiles.RemoveAt(0);
        guide.SendNotification(NotiName.GUIDE_LEVEL1_HANDLE_POS, null);
        Assert.Equal(0f, guide.hand.Node.Position.X);
        board.mLevel1Last3Tiles.Clear();
        guide.SendNotification(NotiName.GUIDE_LEVEL1_HANDLE_POS, null);
        Assert.False(guide.hand.Node.ActiveSelf);

        game.Windows.CloseUIWindow(guide, true, null, []);
        game.RunUntil(() => !GuideManager.Instance.IsGuiding, 3, "the guide's close");
        Assert.Equal(2, GuideManager.Instance.CurGuideId);
        Assert.False(GuideManager.Instance.CheckGuide());
    }

    private static void HintStep(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        VazoZeroManager.Instance.GameState = GameState.Running;
        GuideManager.Instance.IncreaseGuideId();

        // Step 2 belongs to level 3: on level 4 it does not open, and the step does not move on.
        Assert.False(GuideManager.Instance.CheckGuide());
        game.User.CurLevel = 3;
        var hints = 0;
        using var _ = EventManager.Register<GameEvents.GameTips>().Subscribe(_ => hints++);
        Assert.True(GuideManager.Instance.CheckGuide());
        var guide = game.WaitFor<GuideViewUI>();
        Assert.False(guide.undoBtn!.Node.ActiveSelf);
        game.Tap(guide.tipsBtn!);
        game.Tap(guide.tipsBtn!);
        game.RunUntil(() => game.Window<GuideViewUI>() == null && GuideManager.Instance.CurGuideId == 3, 3, "the step's end");
        Assert.Equal(1, hints);
    }

    private static void AfterRestart(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        Assert.Equal(3, GuideManager.Instance.CurGuideId);
        Assert.True(GuideManager.Instance.IsDone(2));
    }
}
