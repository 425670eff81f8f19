/*
 * Plays the column challenge through its real windows to measure how often a simulated player wins
 * and whether tiles ever overlap. The test runs Play through Isolated.Run and gets its findings
 * back through rates.txt in a temporary folder, which holds one line per level and up to ten
 * overlap lines. Play loops over two tap rates and five levels, and Leave must bring the game back
 * to the entry window before the next round can start. CheckColumns runs as the frame callback
 * throughout and adds to the list that Play writes out at the end.
 */
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Xunit.Abstractions;

namespace Tessaroo.Tests.Challenge;

/// <summary>A plain player against each of the day's levels, with the board checked for overlapping tiles on every frame.</summary>
public sealed class ColumnPlayRates(ITestOutputHelper output) : IDisposable
{
    private const int Attempts = 8;

    private readonly string data = Directory.CreateTempSubdirectory("column-rates").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void APlainPlayerAtTwoAndAHalfTapsASecondWinsEachLevelMostOfTheTime()
    {
        Isolated.Run(Play, data);
        var lines = File.ReadAllLines(Path.Combine(data, "rates.txt"));
        // Printed before the asserts, so the measured rates can be read even when one of them
        // fails.
        foreach (var line in lines)
            output.WriteLine(line);
        Assert.DoesNotContain(lines, l => l.StartsWith("overlap", StringComparison.Ordinal));
        // A line such as "level 3 5 of 8" splits so that index 2 is the win count. Doubling it
        // asks for a strict majority: 5 wins give 10 > 8 and pass, 4 give 8 and fail.
        foreach (var line in lines.Where(l => l.StartsWith("level", StringComparison.Ordinal)))
            Assert.True(int.Parse(line.Split(' ')[2]) * 2 > Attempts, line);
    }

    private static void Play(string folder)
    {
        var overlaps = new List<string>();
        using var game = Player.AtLevel(folder, 14).WithCoins(100).With(u => u.ticketItemNum = 500)
            .Launch(seed: 7, onFrame: g => CheckColumns(g, overlaps));
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.WaitFor<ChallengeEntryView>();
        var lines = new List<string>();
        foreach (var pace in new[] { 2.5, 5.0 })
        {
            for (var level = 1; level <= 5; level++)
            {
                var wins = 0;
                // The faster rate plays each level once and writes no rate line, so it serves just
                // the overlap check.
                var attempts = pace > 3 ? 1 : Attempts;
                for (var i = 0; i < attempts; i++)
                {
                    EventManager.Send(new GameEvents.ClearChallenge());
                    // Set again before each attempt, because a win can move the stored level on
                    // and the next attempt must play the level being measured.
                    game.User.CurChallengeLevel = (byte)level;
                    game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
                    game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
                    var won = game.PlayColumnLevel(pace) == GameState.Win;
                    wins += won ? 1 : 0;
                    Leave(game, won);
                }

                if (pace < 3)
                    lines.Add($"level {level} {wins} of {attempts}");
            }
        }

        lines.AddRange(overlaps.Take(10));
        File.WriteAllLines(Path.Combine(folder, "rates.txt"), lines);
    }

    private static void Leave(GameDriver game, bool won)
    {
        if (won)
            game.WaitFor<ChallengeWinView>(10);
        else
            game.WaitFor<ChallengeLoseView>();
        game.Seconds(3);
        game.CloseAd();
        game.Seconds(0.5);
        if (won)
            game.Tap<ChallengeWinView>(w => w.nextBtn);
        else
            game.Tap<ChallengeLoseView>(l => l.giveupBtn);
        game.WaitFor<ChallengeEntryView>();
        // The level is read after the round, so this is the level reached by winning. 3, 5 and 6
        // are also the levels at which ColumnRules expects a box sprite to have changed.
        if (won && game.User.CurChallengeLevel is 3 or 5 or 6)
        {
            game.WaitFor<ChapRewardUI>();
            game.Seconds(1);
            game.Tap<ChapRewardUI>(r => r.normalGetButton);
            // The walk goes on once the window has gone.
            game.RunUntil(() => game.Window<ChapRewardUI>() == null, 10, "the reward window to close");
            game.Seconds(0.5);
        }

        game.RunUntil(() => game.Windows.LockTouchCount == 0 && game.Window<ChapRewardUI>() == null, 20, "the map to settle");
        game.Seconds(1);
    }

    /// <summary>Two settled tiles of one column must stand at least a pitch apart.</summary>
    private static void CheckColumns(GameDriver game, List<string> overlaps)
    {
        foreach (var col in game.Column.TileMatrix)
        {
            // Sorting by height puts neighbours next to each other, so comparing adjacent entries
            // is enough to find the closest pair. Tiles in another state or marked clear are left
            // out.
            var settled = col.Where(t => t.State == ChallengeTileState.MoveUp && !t.clear).Select(t => t.Node.LocalPosition.Y).Order().ToList();
            for (var i = 1; i < settled.Count; i++)
            {
                var gap = settled[i] - settled[i - 1];
                // The 0.01 slack keeps float rounding from counting as an overlap.
                if (gap < ChallengeGameManager.Pitch - 0.01f)
                    overlaps.Add($"overlap of {ChallengeGameManager.Pitch - gap:F3} at y {settled[i]:F2}, level {game.User.CurChallengeLevel}");
            }
        }
    }
}
