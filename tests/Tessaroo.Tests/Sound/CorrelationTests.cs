/*
 * Checks the normalised correlation that locates a template inside a longer signal, using a
 * synthetic decaying tone hidden in noise for the offset and score, and silent or too short input
 * for the edge cases.
 */
using Tessaroo.Playtest.Sound;

namespace Tessaroo.Tests.Sound;

public sealed class CorrelationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1234)]
    [InlineData(7000)]
    public void AScaledCopyInNoiseIsFoundWhereItWasPut(int at)
    {
        var random = new Random(at + 1);
        var template = Enumerable.Range(0, 500).Select(i => MathF.Sin(i * 0.07f) * MathF.Exp(-i / 200f)).ToArray();
        // The noise stays within 0.025 either way, well under the copy's 0.3 scale. The largest
        // offset still fits, since 7000 + 500 = 7500 of 8000 samples.
        var signal = Enumerable.Range(0, 8000).Select(_ => (float)(random.NextDouble() - 0.5) * 0.05f).ToArray();
        for (var i = 0; i < template.Length; i++)
            signal[at + i] += 0.3f * template[i];

        var (index, value) = Correlation.Peak(Correlation.Normalised(signal, template));

        Assert.Equal(at, index);
        // A score near 1 despite the 0.3 scale shows that loudness is normalised away; the bound
        // just above 1 allows for rounding.
        Assert.InRange(value, 0.9, 1.0001);
    }

    [Fact]
    public void SilenceMatchesNothingAndATooShortSignalHasNoOffsets()
    {
        Assert.All(Correlation.Normalised(new float[100], [1, -1, 1]), v => Assert.Equal(0, v));
        Assert.Empty(Correlation.Normalised([1, 2], [1, 2, 3]));
    }
}
