/*
 * Bakes the repository's real audio content into a temporary folder and checks the result as a
 * whole. The stage records each sound's address and baked path in the context's entries; the test
 * compares the addresses with the two lists here, then decodes each baked file to measure rate,
 * channels, length and loudness. Read brings both file formats into one Wav shape so that the same
 * checks serve both.
 */
using Tessaroo.ContentBuilder.Audio;
using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.Engine.Audio;

namespace Tessaroo.ContentBuilder.Tests.Audio;

public sealed class AudioStageTests : IDisposable
{
    // Every sound the game asks for.
    private static readonly string[] Effects =
    [
        "snd_chapter_finish.wav", "snd_count_down.mp3", "snd_count_down_compl.mp3", "snd_fail.mp3",
        "snd_firework_explode.wav", "snd_full_coin.mp3", "snd_open_level_box.wav", "snd_piggy_collect_coin.wav",
        "snd_tile_clear.mp3", "snd_tile_click.wav", "snd_tile_move.mp3", "snd_tile_question.wav", "snd_ui_click.wav",
        "snd_use_tool.mp3", "snd_wheel_get_reward.mp3", "snd_wheel_roll.mp3", "snd_win.mp3", "snd_win_collect_coin.wav",
        "snd_win_star1.wav", "snd_win_star2.wav", "snd_win_star3.wav",
    ];

    private static readonly string[] Music = ["snd_bg_homepage.mp3", "snd_bg_game.mp3"];

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so this folder lives
    /// for one test.
    /// </summary>
    private readonly string outRoot = Directory.CreateTempSubdirectory("audio-stage-").FullName;

    public void Dispose() => Directory.Delete(outRoot, recursive: true);

    [Fact]
    public void EverySoundOfTheGameIsBakedAtCdQualityWithTheMusicStreamableAndWellUnderTheEffects()
    {
        var context = new StageContext(Path.Combine(RepoRoot(), "content"), outRoot, "", false);
        new AudioStage().Run(context);

        // Addresses keep the ending the game asks for, even .mp3, while the baked path ends in
        // .wav or .qoa. Sorting both sides makes the order of baking irrelevant, yet a missing or
        // surplus sound still fails.
        Assert.Equal(
            Effects.Concat(Music).Select(n => AudioStage.AddressPrefix + n).Order(),
            context.Entries.Keys.Order());
        var baked = context.Entries.ToDictionary(e => e.Key[AudioStage.AddressPrefix.Length..], e => e.Value);
        Assert.All(Effects, n => Assert.Matches(@"^Audios/snd_\w+\.wav$", baked[n]));
        Assert.All(Music, n => Assert.Matches(@"^Audios/snd_bg_\w+\.qoa$", baked[n]));
        var wavs = baked.ToDictionary(e => e.Key, e => Read(Path.Combine(outRoot, e.Value)));
        Assert.All(wavs.Values, w => Assert.Equal((44100, 16), (w.SampleRate, w.BitsPerSample)));
        Assert.All(Effects, n => Assert.Single(wavs[n].Channels));
        Assert.All(Music, n => Assert.Equal(2, wavs[n].Channels.Length));
        Assert.All(Music, n => Assert.True(wavs[n].Channels[0].Length >= 45 * 44100, $"{n} is under 45 s"));

        // The mean is taken over the effects' decibel values, not their power. If they average -20
        // dB, each music track must lie at -28 dB or lower.
        var effectsRms = wavs.Where(w => Effects.Contains(w.Key)).Average(w => w.Value.RmsDb);
        Assert.All(Music, n => Assert.True(wavs[n].RmsDb <= effectsRms - 8, $"{n} at {wavs[n].RmsDb:0.0} dB, effects at {effectsRms:0.0} dB"));
    }

    /// <summary>
    /// Qoa.Decode returns samples as shorts and no bit depth, so 16 is filled in here.
    /// </summary>
    private static Wav Read(string path)
    {
        if (!path.EndsWith(".qoa", StringComparison.Ordinal))
            return Wav.Read(path);
        var (rate, channels) = Qoa.Decode(File.ReadAllBytes(path));
        return new Wav(rate, 16, channels);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first one holding the solution file, so the
    /// working directory doesn't matter.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tessaroo.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root is not above the test's folder");
    }
}
