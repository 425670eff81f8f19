/*
 * Checks rendered sound by measuring it rather than comparing it with stored samples. Single
 * voices are tested for pitch by probing frequencies with Power. Whole scores go through Parse and
 * Renderer.Render: an effect must be one channel with silent ends, the requested peak and no
 * offset, and a loop must be two channels of exact length whose tail folds back to the start.
 */
using Tessaroo.ContentBuilder.Audio;

namespace Tessaroo.ContentBuilder.Tests.Audio;

public sealed class RendererTests
{
    private static Score Parse(string text) => ScoreParser.Parse(text, "test", "audio/test.score");

    [Theory]
    [InlineData("marimba", 440)]
    [InlineData("xylophone", 880)]
    [InlineData("vibes", 523.25)]
    [InlineData("pluck", 440)]
    [InlineData("pluck", 1318.51)]
    [InlineData("bass", 98)]
    [InlineData("pad", 220)]
    [InlineData("bell", 1046.5)]
    public void ANoteSoundsAtItsPitch(string kind, double hz)
    {
        var ins = new Instrument("v", kind, Voices.Defaults(kind)!);
        // The generator is passed by reference, so rendering can advance it; a fixed seed keeps
        // each case repeatable.
        var rng = new Rng(7);
        var samples = Voices.Render(ins, Renderer.SampleRate, hz, 1.0, 0.8, ref rng);

        // The strongest partial between a fifth below and a fifth above the note.
        var window = samples[(Renderer.SampleRate / 20)..(Renderer.SampleRate / 2)];
        // The 400 probes are evenly spaced in pitch, and k = 200 falls on the note itself.
        // Neighbours differ by a factor of 1.5^(1/200), about 0.2%, so the 0.3% tolerance accepts
        // one step either way but not two.
        var loudest = Enumerable.Range(0, 400).Select(k => hz * Math.Pow(1.5, (k - 200) / 200.0)).MaxBy(f => Power(window, f));
        Assert.InRange(loudest, hz * 0.997, hz * 1.003);
    }

    [Fact]
    public void AnEffectStartsAndEndsInSilenceAtItsPeakWithoutDc()
    {
        var score = Parse("effect\npeak -3\ninstrument b bass\ninstrument w wood\ntrack b\nA1:0.5\nend\ntrack w\nE6:0.1\nend");
        var mono = Assert.Single(Renderer.Render(score));

        Assert.Equal((0f, 0f), (mono[0], mono[^1]));
        // Converts the largest absolute sample back to decibels, which must match the score's peak
        // to two decimals.
        Assert.Equal(-3, 20 * Math.Log10(mono.Max(Math.Abs)), 2);
        Assert.InRange(mono.Average(v => (double)v), -1e-4, 1e-4);
        Assert.InRange(mono.Length, Renderer.SampleRate / 2, Renderer.SampleRate * 4);
    }

    [Fact]
    public void ALoopIsExactlyItsLengthAndWhatRingsPastTheEndComesBackAtTheStart()
    {
        // A bell struck just before the loop's end, nothing else: it can only be heard at the start by folding.
        var score = Parse("music\ntempo 120\nloop 8\nrms -20\ninstrument b bell pan=-0.5\ntrack b at 7.5\nA5:0.5\nend");
        // Eight beats at 120 a minute last 4 seconds. The bell enters at beat 7.5, or 3.75 s, so
        // only a quarter of a second fits before the end, and the middle second measured below
        // should hold little more than the last of its decay.
        var channels = Renderer.Render(score);

        Assert.Equal(2, channels.Length);
        Assert.All(channels, c => Assert.Equal(4 * Renderer.SampleRate, c.Length));
        var left = channels[0];
        var early = Rms(left[..(Renderer.SampleRate / 2)]);
        var silentMiddle = Rms(left[(2 * Renderer.SampleRate)..(3 * Renderer.SampleRate)]);
        Assert.True(early > 30 * silentMiddle, $"start {early}, middle {silentMiddle}");
        Assert.True(Rms(channels[0]) > Rms(channels[1]), "panned left");

        // The join is no rougher than the signal around it.
        foreach (var c in channels)
        {
            var seam = Math.Abs(c[0] - c[^1]);
            // The largest step between neighbours in the first 200 samples is the yardstick: a
            // bigger jump from last sample to first would be heard as a click.
            var around = Enumerable.Range(1, 200).Max(i => Math.Abs(c[i] - c[i - 1]));
            Assert.True(seam <= around, $"seam step {seam}, largest step nearby {around}");
        }
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(v => (double)v * v));

    /// <summary>
    /// Correlates the samples with a cosine and a sine at one frequency, giving the squared
    /// magnitude there whatever the phase. It isn't divided by length, so only values from the same
    /// window compare.
    /// </summary>
    private static double Power(float[] samples, double hz)
    {
        double re = 0, im = 0;
        var w = 2 * Math.PI * hz / Renderer.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            re += samples[i] * Math.Cos(w * i);
            im += samples[i] * Math.Sin(w * i);
        }

        return re * re + im * im;
    }
}
