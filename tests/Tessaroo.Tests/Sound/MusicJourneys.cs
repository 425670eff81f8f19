/*
 * Plays the game through a driver and checks which background track the speaker holds on the home
 * page, in a first level, after a failed load and across a change of track. The facts hand a
 * static journey and a temporary save folder to the isolated runner, so a journey gets its state
 * from its string argument and not from the test instance. Requests go in as notifications or
 * straight to the sound manager, and results are read back from the speaker after game time has
 * been run.
 */
using Corvane.UI;
using Tessaroo.Engine.Audio;
using Tessaroo.Playtest;
using VazoZero.Scripts.Sound;

namespace Tessaroo.Tests.Sound;

// The change of track measures what the whole process holds: no other test may run beside it.
[Collection(Journeys.QuietCollection.Name)]
public sealed class MusicJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("music").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheFirstLevelOfAFreshInstallPlaysTheGameMusic() => Isolated.Run(FirstLevel, data);

    [Fact]
    public void TheHomePagePlaysItsOwnMusic() => Isolated.Run(Home, data);

    [Fact]
    public void ATrackThatDoesNotLoadSilencesTheMusicAndIsAskedForAgain() => Isolated.Run(MissingTrack, data);

    [Fact]
    public void AChangeOfTrackReadsAndKeepsNoneOfIt() => Isolated.Run(ChangeOfTrack, data);

    // The speaker streams the track from its file: the game itself only learns that the file is there.
    private static void ChangeOfTrack(string folder)
    {
        // 1 << 20 is 1,048,576 bytes, and the limit applies separately to what is allocated and to
        // what stays held.
        const long Budget = 1 << 20;
        using var game = Player.AtLevel(folder, 6).Launch();
        game.Seconds(2);
        // The home track must be playing first, or the wait below could end at once without any
        // change having been measured.
        Assert.Equal(SoundManager.HomeMusic, Speaker.Music);
        var held = GC.GetTotalMemory(forceFullCollection: true);
        // This counter covers the current thread only and never falls on a collection, whereas the
        // held total covers the managed heap of the whole process.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Tessaroo.App.TileFacade.Instance.SendNotification(Tessaroo.App.NotiName.PLAY_GAME_BG_MUSIC);
        game.RunUntil(() => Speaker.Music == SoundManager.GameMusic, 1, "the level's music");

        // Both differences reuse their start variable. The held one can be negative if memory was
        // released, which passes.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        held = GC.GetTotalMemory(forceFullCollection: true) - held;
        Assert.True(allocated < Budget, $"the change of track allocated {allocated} bytes");
        Assert.True(held < Budget, $"the game holds {held} bytes more after the change");
    }

    private static void MissingTrack(string folder)
    {
        const string missing = "Assets/VazoZero/GameRes/Audios/snd_bg_missing.mp3";
        using var game = Player.AtLevel(folder, 6).Launch();
        game.Seconds(2);
        Assert.Equal(SoundManager.HomeMusic, Speaker.Music);
        var manager = ((SoundPlayMediator)Tessaroo.App.TileFacade.Instance.RetrieveMediator(SoundPlayMediator.NAME)!).Manager;

        manager.PlayBackgroundMusic(missing, true, 1);
        game.Seconds(1);

        Assert.Null(Speaker.Music);
        // The failed address must not count as the current track; the home music requested next
        // then has to start from silence.
        Assert.False(manager.IsSameBackgroundMusic(missing));
        Tessaroo.App.TileFacade.Instance.SendNotification(Tessaroo.App.NotiName.PLAY_HOME_BG_MUSIC);
        game.Seconds(1);
        Assert.Equal(SoundManager.HomeMusic, Speaker.Music);
    }

    private static void FirstLevel(string folder)
    {
        using var game = Player.Fresh(folder).Launch();
        game.Seconds(2);
        Assert.Equal(SoundManager.GameMusic, Speaker.Music);
        Assert.True(Speaker.MusicVolume > 0.5f, $"the music plays at {Speaker.MusicVolume}");
    }

    private static void Home(string folder)
    {
        // A player at level 6 lands on the home page, unlike a fresh install, which goes into a
        // level.
        using var game = Player.AtLevel(folder, 6).Launch();
        Assert.NotNull(game.Window<HomePageUI>());
        game.Seconds(2);
        Assert.Equal(SoundManager.HomeMusic, Speaker.Music);
        Assert.True(Speaker.MusicVolume > 0.5f, $"the music plays at {Speaker.MusicVolume}");
    }
}
