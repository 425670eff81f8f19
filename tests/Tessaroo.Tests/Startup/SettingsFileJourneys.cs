using Corvane.UI;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Startup;

/// <summary>A settings file that lacks members, or gives them as null, starts the game with their defaults instead of holding the loading page.</summary>
public sealed class SettingsFileJourneys : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("settingsfile").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"levelKey":"Tq7wKz3mPa"}""")]
    [InlineData("""{"adUnits":null,"gameServers":null,"levelKey":null}""")]
    public void ASettingsFileWithoutSomeMembersStillReachesTheHomePage(string settings)
    {
        var file = Path.Combine(root, "settings.json");
        File.WriteAllText(file, settings);
        Isolated.Run(Launch, root + "|" + file);
    }

    private static void Launch(string argument)
    {
        var parts = argument.Split('|');
        var player = Player.AtLevel(Path.Combine(parts[0], "data"), 4);
        player.SettingsFile = parts[1];
        using var game = player.Launch();
        game.WaitFor<HomePageUI>();
    }
}
