namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Filtered noise: swooshes, pops, a firework's crackle, and the short contact sounds that other voices
/// lay under their attack.
/// </summary>
public static class Noise
{
    /// <summary>Adds a burst of band-passed noise with a raised-cosine envelope at the start of a buffer.</summary>
    public static void Thump(float[] buffer, int sampleRate, double center, double seconds, double amplitude, ref Rng rng)
    {
        if (amplitude <= 0)
            return;
        var svf = new Svf();
        svf.Set(sampleRate, center, 0.9);
        var n = Math.Min(buffer.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < n; i++)
        {
            var env = 0.5 * (1 - Math.Cos(2 * Math.PI * i / n));
            buffer[i] += (float)(svf.Process(rng.NextSigned()).Band * env * amplitude * 2.5);
        }
    }

    /// <summary>
    /// The noise voice: attack, exponential decay (T60), a band-pass whose centre glides from one
    /// frequency to another (the note's own pitch when none is given), and optional sparse crackle.
    /// </summary>
    public static float[] Render(Instrument ins, int sampleRate, double frequency, double holdSeconds, double velocity, ref Rng rng)
    {
        var decay = ins["decay"];
        var length = Math.Min(holdSeconds + decay, 12.0);
        var buffer = new float[(int)(length * sampleRate) + 1];
        var from = ins["from"] > 0 ? ins["from"] : frequency;
        var to = ins["to"] > 0 ? ins["to"] : from;
        var q = ins["q"];
        var crackle = ins["crackle"];
        var attack = Math.Max(ins["attack"], 0.001);
        var fall = Math.Exp(-6.9077552789821 / (decay * sampleRate));
        var svf = new Svf();
        var env = 1.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / sampleRate;
            if (i % 32 == 0)
            {
                var glide = Math.Clamp(t / Math.Max(holdSeconds + decay * 0.3, 1e-3), 0, 1);
                svf.Set(sampleRate, from * Math.Pow(to / from, glide), q);
            }

            var rise = t < attack ? 0.5 * (1 - Math.Cos(Math.PI * t / attack)) : 1;
            if (t > holdSeconds)
                env *= fall;
            var x = rng.NextSigned() * (1 - crackle);
            if (crackle > 0 && rng.Next() < 60.0 * crackle / sampleRate)
                x += rng.NextSigned() * 12 * crackle;
            buffer[i] = (float)(svf.Process(x).Band * rise * env * velocity * 2);
        }

        return buffer;
    }
}
