using Raylib_cs;
using Tessaroo.Engine.Audio;
using VazoZero.Scripts.Sound;

namespace Tessaroo.Tests.Sound;

public sealed class BakedMusicTests
{
    // The window library streams the music with a decoder of its own: it must hear every sample as ours does,
    // or the build's measure of the loss would not be what the player hears.
    [Theory]
    [InlineData(SoundManager.HomeMusic)]
    [InlineData(SoundManager.GameMusic)]
    public unsafe void TheWindowLibraryDecodesTheBakedMusicSampleForSampleAsTheBuildMeasuredIt(string address)
    {
        var engine = Tessaroo.Engine.Assets.Manifest.Read(Path.Combine(AppContext.BaseDirectory, "GameRes"));
        var file = engine.Resolve(address)!;
        var (rate, channels) = Qoa.Decode(File.ReadAllBytes(file));

        var wave = Raylib.LoadWave(file);
        try
        {
            Assert.Equal(((uint)rate, 16u, (uint)channels.Length, (uint)channels[0].Length),
                (wave.SampleRate, wave.SampleSize, wave.Channels, wave.SampleCount));
            var theirs = new ReadOnlySpan<short>(wave.Data, channels.Length * channels[0].Length);
            var ours = new short[theirs.Length];
            for (var i = 0; i < channels[0].Length; i++)
            {
                for (var c = 0; c < channels.Length; c++)
                    ours[(i * channels.Length) + c] = channels[c][i];
            }

            Assert.True(theirs.SequenceEqual(ours), $"{address} decodes differently in the window library");
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
