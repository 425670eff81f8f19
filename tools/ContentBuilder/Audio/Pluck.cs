namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A plucked string (Karplus-Strong): a period of shaped noise circulating in a tuned delay loop
/// whose averaging filter takes the highs off as the note rings.
/// </summary>
public static class Pluck
{
    public static float[] Render(Instrument ins, int sampleRate, double frequency, double velocity, ref Rng rng)
    {
        var t60 = ins["decay"] * Math.Clamp(Math.Pow(220 / frequency, 0.3), 0.5, 2);
        var buffer = new float[(int)(t60 * 1.05 * sampleRate) + 1];

        // Loop delay = n whole samples + 0.5 (averager) + an all-pass fraction in [0.1, 1.1).
        var period = sampleRate / frequency;
        var n = (int)Math.Floor(period - 0.6);
        var fraction = period - 0.5 - n;
        var c = (1 - fraction) / (1 + fraction);
        var loss = Math.Pow(10, -3 / (frequency * t60)) / Math.Cos(Math.PI * frequency / sampleRate);

        // Excitation: noise, low-passed by brightness, with the pick position's comb, mean removed.
        var brightness = Math.Clamp(ins["brightness"] * (0.6 + 0.5 * velocity), 0.02, 1);
        // Two one-pole low-passes: a finger or soft pick, not a burst of hiss.
        var coefficient = 0.04 + 0.6 * brightness * brightness;
        var excite = new double[n];
        double lp1 = 0, lp2 = 0;
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < n; i++)
            {
                lp1 += coefficient * (rng.NextSigned() - lp1);
                lp2 += coefficient * (lp1 - lp2);
                excite[i] = lp2;
            }
        }

        var pick = Math.Clamp((int)(ins["pick"] * n), 1, n - 1);
        var shaped = new double[n];
        for (var i = 0; i < n; i++)
            shaped[i] = excite[i] - excite[(i - pick + n) % n] * 0.9;
        var mean = shaped.Average();
        var peak = shaped.Max(v => Math.Abs(v - mean));
        var line = shaped.Select(v => (v - mean) / Math.Max(peak, 1e-9) * velocity).ToArray();

        double previous = 0, apIn = 0, apOut = 0;
        var head = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var current = line[head];
            var averaged = 0.5 * (current + previous) * loss;
            previous = current;
            var y = c * averaged + apIn - c * apOut;
            apIn = averaged;
            apOut = y;
            line[head] = y;
            head = (head + 1) % n;
            buffer[i] = (float)current;
        }

        // Soften the very first sample edge of the pluck (a 1 ms rise).
        var rise = Math.Min(buffer.Length, sampleRate / 1000);
        for (var i = 0; i < rise; i++)
            buffer[i] *= (float)i / rise;
        return buffer;
    }
}
