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

        // Excitation: the string's shape when let go, a triangle peaking at the pick point, with a little
        // noise for the finger; both low-passed by brightness (twice round, as the line is a loop), mean removed.
        var brightness = Math.Clamp(ins["brightness"] * (0.6 + 0.5 * velocity), 0.02, 1);
        var coefficient = 0.05 + 0.7 * brightness * brightness;
        var pick = Math.Clamp(ins["pick"] * n, 1, n - 1);
        var shaped = new double[n];
        for (var i = 0; i < n; i++)
            shaped[i] = (i < pick ? i / pick : (n - i) / (n - pick)) + 0.2 * brightness * rng.NextSigned();
        double lp1 = shaped[^1], lp2 = shaped[^1];
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < n; i++)
            {
                lp1 += coefficient * (shaped[i] - lp1);
                lp2 += coefficient * (lp1 - lp2);
                if (round == 1)
                    shaped[i] = lp2;
            }
        }

        var mean = shaped.Average();
        var peak = shaped.Max(v => Math.Abs(v - mean));
        // The loop may start anywhere in its period: start it where the shape crosses zero, so the note
        // begins from silence.
        var zero = Enumerable.Range(0, n).First(i => shaped[i] - mean <= 0 && shaped[(i + 1) % n] - mean > 0);
        var line = Enumerable.Range(0, n).Select(i => (shaped[(zero + i) % n] - mean) / Math.Max(peak, 1e-9) * velocity).ToArray();

        // Filter states as if the loop had been running, so its first lap has no seam.
        double previous = line[^1], apIn = line[^1] * loss, apOut = line[^1] * loss;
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

        return buffer;
    }
}
