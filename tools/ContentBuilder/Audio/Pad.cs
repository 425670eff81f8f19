namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A soft sustained pad: three slightly detuned voices of gently falling harmonics, with a slow
/// attack while the note is held and a long release after it.
/// </summary>
public static class Pad
{
    public static float[] Render(Instrument ins, int sampleRate, double frequency, double holdSeconds, double velocity, ref Rng rng)
    {
        var attack = Math.Max(ins["attack"], 0.005);
        var release = Math.Max(ins["release"], 0.05);
        var length = holdSeconds + release;
        var buffer = new float[(int)(length * sampleRate) + 1];
        var brightness = Math.Clamp(ins["brightness"], 0.05, 1);
        var detune = ins["detune"];
        double[] cents = [-detune, 0, detune];
        var harmonics = new List<(double W, double Amp, double Phase)>();
        foreach (var cent in cents)
        {
            var f = frequency * Math.Pow(2, cent / 1200);
            for (var h = 1; h <= 10 && f * h < sampleRate * 0.4; h++)
            {
                // Falls off faster when dark; odd harmonics a little stronger, like a soft reed.
                var amp = Math.Pow(h, -1.2) * Math.Exp(-(h - 1) / (0.6 + 5 * brightness)) * (h % 2 == 1 ? 1 : 0.6);
                harmonics.Add((2 * Math.PI * f * h / sampleRate, amp / cents.Length, rng.Next() * 2 * Math.PI));
            }
        }

        var hold = (int)(holdSeconds * sampleRate);
        var attackSamples = attack * sampleRate;
        var fall = Math.Exp(-6.9077552789821 / (release * sampleRate));
        foreach (var (w, amp, phase) in harmonics)
        {
            double cr = Math.Cos(w), sr = Math.Sin(w), re = Math.Cos(phase) * amp, im = Math.Sin(phase) * amp;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] += (float)im;
                var nre = re * cr - im * sr;
                im = re * sr + im * cr;
                re = nre;
            }
        }

        // Envelope: raised-cosine attack while held, then an exponential release, and a last 10 ms to zero.
        var level = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            if (i <= hold)
                level = 0.5 * (1 - Math.Cos(Math.PI * Math.Min(1, i / attackSamples)));
            else
                level *= fall;
            var tail = Math.Min(1, (buffer.Length - i) / (0.01 * sampleRate));
            buffer[i] *= (float)(level * velocity * tail);
        }

        return buffer;
    }
}
