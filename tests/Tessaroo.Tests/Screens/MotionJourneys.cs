using Corvane.UI;
using Tessaroo.Engine.Particles;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Screens;

/// <summary>
/// Moments that only show in motion, each played through while the driver watches every frame (what is drawn
/// over what, what a tap at a tile's centre reaches, what stands still, what a counter shows on its way).
/// </summary>
public sealed class MotionJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("motion").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheTutorialsTappedTilesShowInTheBarUntilTheirTripleClears() => Isolated.Run(TutorialBar, data);

    [Fact]
    public void TilesSentBackByAReviveRestAtTheirLayersSizeAndTheBarsTilesRideWithTheBar() => Isolated.Run(Revive, data);

    [Fact]
    public void TheWinsFireworksFlyAndFall() => Isolated.Run(Fireworks, data);

    [Fact]
    public void AChestsCoinsRollTheCounterUpFromTheBalanceBeforeThem() => Isolated.Run(Chest, data);

    [Fact]
    public void TheColumnChallengesTilesStandClearOfTheBannerAndItsWarningUnderTheGiveUpDialog() => Isolated.Run(Column, data);

    private static string[] Motion(GameDriver game) => [.. game.Problems.Where(p => p.StartsWith("motion:", StringComparison.Ordinal))];

    private static void TutorialBar(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        game.WaitFor<GuideLevel1ViewUI>(15);
        var guided = game.Board.Level1Last3Tiles.ToList();
        game.TapTile(guided[0]);
        game.Seconds(0.5);
        game.TapTile(guided[1]);
        game.Seconds(0.5);
        Assert.Equal(2, game.TilesInBar);
        Assert.Empty(Motion(game));
        game.TapTile(guided[2]);
        game.RunUntil(() => game.Window<GuideLevel1ViewUI>() == null, 5, "the guide's end");
        Assert.Empty(Motion(game));
    }

    private static void Revive(string folder)
    {
        using var game = Player.AtLevel(folder, 12).WithCoins(1000).Launch();
        game.StartNormalLevel();
        game.FillTheBar();
        game.Tap<GameLoseUI>(l => l.reviveButton);
        game.Seconds(1.5);
        // The deal slides the play screen's panels out and in again; the bar's tiles go with the bar.
        var bar = game.Board.GameView!.bottomBarTransform;
        var riding = game.Board.InSlotTiles.All(t => t.Node.IsChildOf(bar));
        game.WaitUntilPlaying();
        game.WaitUntilSettled();
        game.Seconds(1);
        Assert.Empty(Motion(game));
        Assert.True(riding, "the bar's tiles stay where the bar was as it leaves and comes back");
    }

    private static void Fireworks(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        var win = game.WinNormalLevel();
        var shown = win.fireworks.Where(f => f.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, f => Assert.Contains(f.GetComponentsInChildren<ParticleSystem>(), p => p.LiveCount > 0));
        game.Seconds(2);
        Assert.Empty(Motion(game));
    }

    // The level box hands its reward to the reward window over the win screen, whose bar shows the balance
    // the window credited at once.
    private static void Chest(string folder)
    {
        using var game = Player.AtLevel(folder, 8).WithCoins(400).Launch();
        var win = game.WinNormalLevel();
        game.Seconds(1);
        var before = game.User.Coins;
        var reward = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
        reward.Refresh([new RewardDataWrapper(false, 100, 1, 0, 0, 0, 0, 0, false), "level_box"]);
        UIHelper.PopOnWinUIHandler(reward, 500, 0);
        game.WaitFor<ChapRewardUI>();
        game.Seconds(0.5);
        game.TapCollect(reward);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward's close");
        game.Seconds(1.5);
        Assert.Equal(before + 100, game.User.Coins);
        // The win screen's bar still holds back the win's own coins, which fly in at Next.
        Assert.Equal((before + 100 - win.topBarUIScript.Held.Coins).ToString("N0", System.Globalization.CultureInfo.CurrentCulture), win.topBarUIScript.coinText.Text);
        Assert.Empty(Motion(game));
    }

    private static void Column(string folder)
    {
        using var game = Player.AtLevel(folder, 14).WithCoins(0).With(u => u.ticketItemNum = 5).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == Tessaroo.Game.GameState.Running, 15, "the level to run");
        // Left alone, new rows rise in from under the banner and the stack climbs into the danger zone.
        game.RunUntil(() => game.Column.GameView!.TipsShowing, 90, "the warning");
        game.Tap<ChallengeGameViewUI>(v => v.backBtn);
        game.WaitFor<ChallengeGiveUpConfirmUI>();
        game.Seconds(1);
        Assert.Empty(Motion(game));
    }
}
