using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>
/// Boards as they are placed: level 1 of a fresh install (its band not yet measured), boards through the
/// level range, the largest board of all, and a question mark showing its kind in the bar.
/// </summary>
public static class BoardScenes
{
    public static readonly SceneGroup Group = new("boards", "level 1 of a fresh install, boards through the level range, the largest board and a question mark", Play);

    private static readonly int[] Levels = [2, 30, 120, 333, 700, 1200];

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.Fresh(Directory.CreateTempSubdirectory("tour").FullName));

        game.WaitFor<GuideLevel1ViewUI>(15);
        game.Seconds(1.2);
        stage.Shoot(game, "board_first");
        foreach (var tile in game.Board.Level1Last3Tiles.ToList())
        {
            game.TapTile(tile);
            game.Step(15);
        }

        game.RunUntil(() => game.Window<GuideLevel1ViewUI>() == null, 5, "the level-1 guide's end");
        var largest = Enumerable.Range(1, LevelParser.LevelFileCount)
            .MaxBy(n => LevelParser.Instance.ParseLevel(n, false)?.TileCount() ?? 0);
        foreach (var level in Levels.Append(largest))
        {
            game.User.CurLevel = level;
            // No interstitial between the photographs.
            game.User.CanInterAdsShow = false;
            EventManager.Send(new GameEvents.GameRestart());
            game.WaitUntilPlayingPastAds(15);
            game.Seconds(0.5);
            stage.Shoot(game, level == largest ? $"board_largest_{level}" : $"board_{level}");
        }

        // A question mark in the bar as its kind shows, under its burst of light.
        var hidden = game.CarefulPick()!;
        hidden.IsQuestionMark = true;
        game.TapTile(hidden);
        game.RunUntil(() => hidden.TweeningState == TileTweeningState.QmAnim, 2, "the question mark's landing");
        game.Seconds(0.45);
        stage.Shoot(game, "board_question_mark");
    }
}
