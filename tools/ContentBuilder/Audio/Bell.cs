namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A small bell or chime: inharmonic partials over the struck pitch, the upper ones dying first,
/// and a slowly beating pair at the fundamental for shimmer.
/// </summary>
public static class Bell
{
    // (ratio to the struck pitch, amplitude, share of the decay time)
    private static readonly (double Ratio, double Amp, double Decay)[] Partials =
    [
        (0.5, 0.25, 1.0),
        (1.0, 1.0, 0.9),
        (2.0, 0.45, 0.55),
        (2.76, 0.5, 0.4),
        (4.07, 0.28, 0.25),
        (5.43, 0.16, 0.16),
        (6.8, 0.09, 0.1),
    ];

    public static float[] Render(Instrument ins, int sampleRate, double frequency, double velocity, ref Rng rng)
    {
        var decay = ins["decay"] * Math.Clamp(Math.Pow(880 / frequency, 0.3), 0.5, 2);
        var brightness = Math.Clamp(ins["brightness"] * (0.7 + 0.4 * velocity), 0, 1.5);
        var buffer = new float[(int)(decay * 1.05 * sampleRate) + 1];
        foreach (var (ratio, amp, share) in Partials)
        {
            var a = ratio <= 1 ? amp : amp * Math.Pow(brightness, (ratio - 1) * 0.5);
            Modal.Add(buffer, sampleRate, frequency * ratio, a * velocity, decay * share, 0.0008, rng.Next() * Math.PI);
        }

        // A second fundamental a little off beats against the first.
        Modal.Add(buffer, sampleRate, frequency + ins["shimmer"], 0.35 * velocity, decay * 0.8, 0.002, rng.Next() * Math.PI);
        Noise.Thump(buffer, sampleRate, frequency * 3, 0.002, 0.05 * brightness * velocity, ref rng);
        return buffer;
    }
}
