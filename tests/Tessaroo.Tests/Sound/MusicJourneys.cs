using Corvane.UI;
using Tessaroo.Engine.Audio;
using Tessaroo.Playtest;
using VazoZero.Scripts.Sound;

namespace Tessaroo.Tests.Sound;

public sealed class MusicJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("music").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheFirstLevelOfAFreshInstallPlaysTheGameMusic() => Isolated.Run(FirstLevel, data);

    [Fact]
    public void TheHomePagePlaysItsOwnMusic() => Isolated.Run(Home, data);

    private static void FirstLevel(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        game.Seconds(2);
        Assert.Equal(SoundManager.GameMusic, Speaker.Music);
        Assert.True(Speaker.MusicVolume > 0.5f, $"the music plays at {Speaker.MusicVolume}");
    }

    private static void Home(string folder)
    {
        using var game = Player.AtLevel(folder, 6).Launch();
        Assert.NotNull(game.Window<HomePageUI>());
        game.Seconds(2);
        Assert.Equal(SoundManager.HomeMusic, Speaker.Music);
        Assert.True(Speaker.MusicVolume > 0.5f, $"the music plays at {Speaker.MusicVolume}");
    }
}
