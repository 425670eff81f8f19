namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A round, soft bass: a plucked-finger tone of a few harmonics with a quick onset, ringing while held
/// and damped after.
/// </summary>
public static class Bass
{
    public static float[] Render(Instrument ins, int sampleRate, double frequency, double velocity, ref Rng rng)
    {
        var decay = ins["decay"];
        var brightness = Math.Clamp(ins["brightness"] * (0.6 + 0.5 * velocity), 0, 1);
        var attack = Math.Max(ins["attack"], 0.001);
        var buffer = new float[(int)(decay * 1.05 * sampleRate) + 1];
        for (var h = 1; h <= 5; h++)
        {
            var amp = h == 1 ? 1.0 : 0.55 * Math.Pow(brightness, h - 1) / h;
            Modal.Add(buffer, sampleRate, frequency * h, amp * velocity, decay / Math.Pow(h, 0.8), attack, rng.Next() * 0.3);
        }

        Noise.Thump(buffer, sampleRate, frequency * 4, 0.006, 0.03 * brightness * velocity, ref rng);
        return buffer;
    }
}
