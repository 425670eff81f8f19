/*
 * Encodes PCM with QoaFile, decodes it with the engine's Qoa and measures what was lost. The real
 * music is rendered from its scores and judged on size, overall and worst-stretch signal-to-noise
 * ratio, and error around the loop point; synthetic signals cover odd lengths and extreme levels.
 * The helpers build on each other: Difference yields the error signal, Power its mean square, and
 * RmsDb and Seam turn that into the figures asserted. Truncated files must be refused.
 */
using Tessaroo.ContentBuilder.Audio;
using Tessaroo.Engine.Audio;
using Xunit.Abstractions;

namespace Tessaroo.ContentBuilder.Tests.Audio;

public sealed class QoaFileTests(ITestOutputHelper output)
{
    // Windows of about 46 ms, in which the error is weighed against that stretch's own sound.
    private const int Window = 2048;

    [Theory]
    [InlineData("snd_bg_game")]
    [InlineData("snd_bg_homepage")]
    public void TheMusicShipsAFifthOfItsSizeWithoutAudibleLossAndLoopsWithoutASeam(string name)
    {
        var path = Path.Combine(RepoRoot(), "content", "audio", "music", name + AudioStage.ScoreExtension);
        var score = ScoreParser.Parse(File.ReadAllText(path), name, path);
        // Encoding starts from the quantised 16-bit samples, so the figures below measure the
        // codec's loss alone and not that of rounding the rendered floats.
        var source = WavFile.Quantise(Renderer.Render(score), Rng.Hash(name, 1));

        var file = QoaFile.Encode(source, Renderer.SampleRate, loop: true);
        var (rate, decoded) = Qoa.Decode(file);

        // The loop is the file: every sample of it, no more.
        Assert.Equal(Renderer.SampleRate, rate);
        Assert.Equal(2, decoded.Length);
        Assert.All(decoded, c => Assert.Equal((int)Math.Round(score.LoopBeats * score.SecondsPerBeat * Renderer.SampleRate), c.Length));
        // Two bytes a sample, for each channel. QOA packs 20 samples (40 bytes) into a slice of 8,
        // so a fifth is the floor, and the gap up to 1/4.9 leaves about 2% for headers and
        // padding.
        var pcmBytes = 2 * source.Length * source[0].Length;
        Assert.InRange(file.Length, pcmBytes / 5, pcmBytes / 4.9);

        var snr = Snr(source, decoded, 0, source[0].Length);
        // A good overall ratio can hide a bad moment, so each whole window is rated alone. Windows
        // at or below -60 dB are skipped, because against near silence even a tiny error gives a
        // poor ratio.
        var worst = Enumerable.Range(0, source[0].Length / Window)
            .Where(w => RmsDb(source, w * Window, Window) > -60)
            .Min(w => Snr(source, decoded, w * Window, Window));
        var seam = Seam(source, decoded);
        var noise = RmsDb(Difference(source, decoded), 0, source[0].Length);
        output.WriteLine($"{name}: {file.Length} bytes for {pcmBytes} of PCM; SNR {snr:0.0} dB, worst 46 ms {worst:0.0} dB, " +
            $"noise {noise:0.0} dBFS, error at the seam {seam:0.00} of the average");

        Assert.True(snr >= 35, $"SNR {snr:0.0} dB");
        Assert.True(worst >= 24, $"the worst stretch has an SNR of {worst:0.0} dB");
        Assert.True(seam <= 1.5, $"the error around the loop's seam is {seam:0.00} of the average");
    }

    // The least SNR each must keep (dB); the format's steps are at most 7/8 of the largest scale factor, so a
    // square at full scale is followed only roughly, and a sound of three samples barely begins.
    public static TheoryData<string, short[][], bool, double> Signals() => new()
    {
        { "silence, a frame and a part", [new short[Qoa.FrameLength + 7]], false, double.NaN },
        { "a sine, stereo, a slice short of two frames", [Sine(2 * Qoa.FrameLength - 20, 440, 12000), Sine(2 * Qoa.FrameLength - 20, 660, 9000)], false, 55 },
        { "a loop of whole sine periods", [Sine(4410, 500, 20000)], true, 65 },
        { "noise", [Noise(Qoa.FrameLength, 3)], false, 14 },
        { "full scale square, a part of a frame", [Square(3 * Qoa.FrameLength + 11)], false, 10 },
        { "three samples", [[short.MaxValue, short.MinValue, short.MaxValue]], false, 0 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void EveryLengthAndLevelComesBackAtItsLengthCloseToItself(string signal, short[][] channels, bool loop, double leastSnr)
    {
        var (rate, decoded) = Qoa.Decode(QoaFile.Encode(channels, 22050, loop));

        Assert.Equal(22050, rate);
        Assert.Equal(channels.Length, decoded.Length);
        for (var c = 0; c < channels.Length; c++)
            Assert.Equal(channels[c].Length, decoded[c].Length);
        // The smallest step the format can take is one either way: silence comes back as the faintest hiss.
        if (double.IsNaN(leastSnr))
        {
            // NaN marks the signal that has no ratio: with zero signal power Snr would take the
            // logarithm of zero and give negative infinity, so the samples are bounded directly.
            Assert.All(decoded, c => Assert.All(c, v => Assert.InRange(v, -1, 1)));
            return;
        }

        var snr = Snr(channels, decoded, 0, channels[0].Length);
        output.WriteLine($"{signal}: SNR {snr:0.0} dB");
        Assert.True(snr >= leastSnr, $"{signal}: SNR {snr:0.0} dB");
        // Without looping the last sample is never followed by the first, so the seam matters only
        // here.
        if (loop)
            Assert.True(Seam(channels, decoded) <= 1.5, $"{signal}: seam {Seam(channels, decoded):0.00}");
    }

    [Fact]
    public void AFileThatEndsEarlyIsRefused()
    {
        var file = QoaFile.Encode([Sine(3 * Qoa.FrameLength, 300, 8000)], 44100, loop: false);

        // Nine bytes are more than one 8-byte slice, so the last slice is gone entirely. The 12
        // bytes of the next check end within the first frame's header.
        Assert.Throws<InvalidDataException>(() => Qoa.Decode(file.AsSpan(0, file.Length - 9)));
        Assert.Throws<InvalidDataException>(() => Qoa.Decode(file.AsSpan(0, 12)));
    }

    /// <summary>
    /// Ratio of signal energy to error energy in decibels, summed over all channels before
    /// dividing, so a loud channel weighs more. An error a tenth of the signal's amplitude gives a
    /// power ratio of 100, or 20 dB. The floor of 1e-9 keeps a perfect copy from dividing by zero.
    /// </summary>
    private static double Snr(short[][] source, short[][] decoded, int from, int length)
    {
        double signal = 0, error = 0;
        for (var c = 0; c < source.Length; c++)
        {
            for (var i = from; i < from + length; i++)
            {
                signal += (double)source[c][i] * source[c][i];
                var e = (double)decoded[c][i] - source[c][i];
                error += e * e;
            }
        }

        return 10 * Math.Log10(signal / Math.Max(error, 1e-9));
    }

    /// <summary>The error in the 10 ms either side of the jump from the last sample to the first, over the error of the whole.</summary>
    private static double Seam(short[][] source, short[][] decoded)
    {
        var n = source[0].Length;
        // 441 samples are 10 ms at 44100 Hz. The cap of a quarter keeps the two spans apart in a
        // short signal; at least four samples are needed, since Power can't average an empty span.
        var span = Math.Min(441, n / 4);
        var error = Difference(source, decoded);
        // Powers are averaged before the root is taken, which gives the RMS over both spans. A
        // result of 1 means the seam is no worse than the rest, and 1.5 means half as much error
        // again.
        var around = Math.Sqrt((Power(error, n - span, span) + Power(error, 0, span)) / 2);
        return around / Math.Max(Math.Sqrt(Power(error, 0, n)), 1e-9);
    }

    /// <summary>
    /// Decoded minus source, clamped because the gap between two shorts can reach 65535, which a
    /// plain cast would wrap into a small error.
    /// </summary>
    private static short[][] Difference(short[][] a, short[][] b) =>
        [.. a.Select((c, k) => c.Select((v, i) => (short)Math.Clamp(b[k][i] - v, short.MinValue, short.MaxValue)).ToArray())];

    /// <summary>
    /// Mean square of the stretch in each channel, then the mean over the channels.
    /// </summary>
    private static double Power(short[][] channels, int from, int length) =>
        channels.Average(c => c.AsSpan(from, length).ToArray().Average(v => (double)v * v));

    /// <summary>
    /// Decibels relative to full scale: a constant 32768 would be 0 dB. The added 1e-20 makes pure
    /// silence -200 dB instead of negative infinity.
    /// </summary>
    private static double RmsDb(short[][] channels, int from, int length) =>
        10 * Math.Log10(Power(channels, from, length) / (32768.0 * 32768.0) + 1e-20);

    /// <summary>
    /// The 22050 matches the rate the synthetic signals are encoded at. At 500 Hz, 4410 samples
    /// hold exactly 100 periods, so the looped case joins without a jump of its own.
    /// </summary>
    private static short[] Sine(int length, double hz, double amplitude) =>
        [.. Enumerable.Range(0, length).Select(i => (short)Math.Round(amplitude * Math.Sin(2 * Math.PI * hz * i / 22050)))];

    /// <summary>
    /// Fifty samples at the top, then fifty at the bottom: each jump spans the entire 16-bit range.
    /// </summary>
    private static short[] Square(int length) =>
        [.. Enumerable.Range(0, length).Select(i => i / 50 % 2 == 0 ? short.MaxValue : short.MinValue)];

    private static short[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, length).Select(_ => (short)random.Next(-12000, 12000))];
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tessaroo.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root is not above the test's folder");
    }
}
