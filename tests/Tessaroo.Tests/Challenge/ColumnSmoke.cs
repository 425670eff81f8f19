/*
 * Plays one column level from the home page to a win at the driver's default pace, which shows
 * that the windows lead into each other and the level can be finished. The temporary folder keeps
 * its save data apart.
 */
using Corvane.UI;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Challenge;

public sealed class ColumnSmoke : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("column").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ALevelPlaysFromTheHomePage() => Isolated.Run(Play, data);

    private static void Play(string folder)
    {
        using var game = Player.AtLevel(folder, 14).WithCoins(500).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        var state = game.PlayColumnLevel();
        Assert.Equal(GameState.Win, state);
    }
}
