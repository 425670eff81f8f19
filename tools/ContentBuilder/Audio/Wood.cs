namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A wooden knock: the modes of a free bar (1 : 2.76 : 5.40 : 8.93) dying within tens of milliseconds,
/// over a click of contact noise and a low body resonance.
/// </summary>
public static class Wood
{
    private static readonly double[] Ratios = [1.0, 2.756, 5.404, 8.933];

    public static float[] Render(Instrument ins, int sampleRate, double frequency, double velocity, ref Rng rng)
    {
        var decay = ins["decay"];
        var buffer = new float[(int)((decay * 1.1 + 0.01) * sampleRate) + 1];
        for (var k = 0; k < Ratios.Length; k++)
        {
            var amp = Math.Pow(0.5, k) * (k == 0 ? 1 : 0.6 + 0.4 * velocity);
            Modal.Add(buffer, sampleRate, frequency * Ratios[k], amp * velocity, decay / Math.Pow(Ratios[k], 0.7), 0.0003, rng.Next());
        }

        // The hollow of the block or table under it.
        Modal.Add(buffer, sampleRate, frequency * ins["body"], 0.6 * velocity, decay * 0.8, 0.0006);
        Noise.Thump(buffer, sampleRate, frequency * 3.2, 0.0025, ins["click"] * velocity, ref rng);
        return buffer;
    }
}
