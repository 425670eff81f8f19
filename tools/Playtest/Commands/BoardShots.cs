/*
 * Plays one fresh game before a camera of the given size and photographs its boards in turn. The
 * command only reads the options; the run taps through the first level's guide, then reaches each
 * later board by setting the user's level and sending a restart. The question mark is made last,
 * from a tile of the board then in play, which is the largest one.
 */
using System.CommandLine;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Photographs boards as they are placed: level 1 of a fresh install (its band not yet measured), boards
/// through the level range, the largest board of all, and a question mark showing its kind in the bar.
/// </summary>
public static class BoardShots
{
    private static readonly int[] Levels = [2, 30, 120, 333, 700, 1200];

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var lang = new Option<int>("--language") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("boards", "Photograph boards as they are placed") { output, size, lang };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(lang));
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("boards").FullName;
        using var game = Player.Fresh(data).Launch(onFrame: _ => { });
        game.User.Language = language;
        void Shoot(string name) => camera.Shoot(Path.Combine(folder, $"{name}_{tag}.png"));

        game.WaitFor<GuideLevel1ViewUI>(15);
        game.Seconds(1.2);
        Shoot("board_first");
        // Tapped from a copy of the list, so the loop holds even if a tap takes its tile out.
        foreach (var tile in game.Board.Level1Last3Tiles.ToList())
        {
            game.TapTile(tile);
            game.Step(15);
        }

        game.RunUntil(() => game.Window<GuideLevel1ViewUI>() == null, 5, "the level-1 guide's end");
        // Counts the tiles of each level file from 1 up; a level that parses to nothing counts as
        // 0, and of equals the lowest number wins.
        var largest = Enumerable.Range(1, LevelParser.LevelFileCount)
            .MaxBy(n => LevelParser.Instance.ParseLevel(n, false)?.TileCount() ?? 0);
        foreach (var level in Levels.Append(largest))
        {
            game.User.CurLevel = level;
            // No interstitial between the photographs.
            game.User.CanInterAdsShow = false;
            // Sent only after the level is set, as the restarted board is the one photographed
            // under that level's number.
            EventManager.Send(new GameEvents.GameRestart());
            game.WaitUntilPlayingPastAds(15);
            game.Seconds(0.5);
            Shoot(level == largest ? $"board_largest_{level}" : $"board_{level}");
        }

        // A question mark in the bar as its kind shows, under its burst of light.
        var hidden = game.CarefulPick()!;
        // Marked before the tap, so that the tile is already a question mark when it flies to the
        // bar.
        hidden.IsQuestionMark = true;
        game.TapTile(hidden);
        game.RunUntil(() => hidden.TweeningState == TileTweeningState.QmAnim, 2, "the question mark's landing");
        // Counted from the start of the reveal, so the picture falls inside the burst and not on
        // the flight before it.
        game.Seconds(0.45);
        Shoot("board_question_mark");

        foreach (var problem in game.Problems)
            Console.WriteLine(problem);
        Console.WriteLine($"boards: pictures at {tag} in {folder}; the largest board is level {largest}");
        return 0;
    }
}
