using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>
/// The level screens, reached by playing: the level-1 tutorial, a tool step, the play screen, the pause
/// window and bar, a win with its level box and reward, a loss and the chapter reward.
/// </summary>
public static class ScreenScenes
{
    public static readonly SceneGroup Group = new("screens", "the tutorials, the play screen, pause, win, lose and the rewards", Play);

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 1).WithCoins(1250).With(u => u.curBoxProgress = 6));

        game.StartNormalLevel();
        game.WaitFor<GuideLevel1ViewUI>();
        game.Seconds(1.2);
        stage.Shoot(game, "guide_level1");
        // The guided triple: each tapped tile is seen flying into the bar, which holds it until the triple clears.
        var guided = game.Board.Level1Last3Tiles.ToList();
        stage.Film(game, "tutorial_tap", 0.9, () => game.TapTile(guided[0]), 8);
        game.TapTile(guided[1]);
        game.Step(15);
        stage.Film(game, "tutorial_clear", 1.1, () => game.TapTile(guided[2]), 8);

        game.RunUntil(() => game.Window<GuideLevel1ViewUI>() == null, 5, "the level-1 guide's end");

        game.User.CurLevel = 3;
        EventManager.Send(new GameEvents.GameRestart());
        var tool = game.WaitFor<GuideViewUI>();
        game.Seconds(1.2);
        stage.Shoot(game, "guide_tool");
        game.Tap(tool.tipsBtn);
        game.Seconds(1);

        game.User.CurLevel = 21;
        EventManager.Send(new GameEvents.GameRestart());
        game.WaitUntilPlayingPastAds();
        if (game.CarefulPick() is { } firstPick)
            stage.Film(game, "free_tap", 0.6, () => game.TapTile(firstPick), 8);
        for (var i = 0; i < 8 && game.CarefulPick() is { } pick; i++)
        {
            // The tap that completes a kind in the bar is filmed through its clear.
            if (game.Board.InSlotTiles.Count(t => t.Type == pick.Type) == 2)
            {
                stage.Film(game, "clear", 1.0, () => game.TapTile(pick), 10);
                break;
            }

            game.TapTile(pick);
            game.Step(20);
        }

        game.Seconds(1);
        stage.Shoot(game, "play");

        game.Tap<GameViewUI>(p => p.pauseButton);
        game.Seconds(1);
        stage.Shoot(game, "pause");
        game.Tap<PauseViewUI>(p => p.continueButton);
        game.Seconds(0.5);
        game.Windows.OpenUIWindow<PauseVertBar>(null, true, []);
        game.Seconds(1);
        stage.Shoot(game, "pause_bar");
        game.Windows.CloseUIWindow<PauseVertBar>(false, null, []);

        // A shuffle deals the board again; then a loss and a revive for coins send three tiles back and deal again.
        game.WaitUntilSettled();
        game.User.AgainItemNum = Math.Max((ushort)1, game.User.AgainItemNum);
        stage.Film(game, "shuffle", 2.4, () => game.Tap<GameViewUI>(p => p.againButton), 12);
        game.WaitUntilPlaying();
        game.FillTheBar();
        game.WaitFor<GameLoseUI>(5);
        game.Seconds(0.5);
        stage.Film(game, "revive", 3.6, () => game.Tap<GameLoseUI>(l => l.reviveButton), 18);
        game.WaitUntilPlaying();

        while (game.PlayCarefully() != GameState.Win)
        {
            game.Tap<GameLoseUI>(l => l.closeButton);
            game.WaitUntilPlayingPastAds();
        }

        var win = game.WaitFor<GameWinUI>();
        stage.Shoot(game, "win_box_flying", 1.6);
        game.RunUntil(() => win.boxHandler.mOpenBoxAnimCompleted, 10, "the box's flight");
        stage.Shoot(game, "win_box", 0.5);
        stage.Film(game, "chest_open", 2.4, () => game.Tap(win.boxBg), 12);
        var reward = game.WaitFor<ChapRewardUI>();
        stage.Shoot(game, "reward_box", 1);
        stage.Film(game, "reward_collect", 2.2, () => game.Tap(reward.normalMidGetButton), 12);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward's close");
        // This win's chain offers to take the ads away; the offer waited under the box.
        if (game.Window<NoAdsViewUI>() is { } offer)
        {
            stage.Shoot(game, "win_no_ads_offer", 0.5);
            game.Tap(offer.closeButton);
        }

        stage.Shoot(game, "win", 1);
        game.Tap(win.nextButton);
        game.WaitUntilPlayingPastAds(15);

        game.FillTheBar();
        stage.Film(game, "lose_open", 1.6, null, 12);
        game.WaitFor<GameLoseUI>(5);
        stage.Shoot(game, "lose");
        game.Tap<GameLoseUI>(l => l.closeButton);
        game.WaitUntilPlayingPastAds();

        stage.Film(game, "reward_open", 1.5, () =>
        {
            var chapter = game.Windows.OpenUIWindow<ChapRewardUI>(null, true, []);
            chapter.Refresh([new RewardDataWrapper(true, 100, 1, 1, 1, 0, 0, 0, true), "chapter_bonus"]);
        }, 10);
        stage.Shoot(game, "reward_chapter");
    }
}
