namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// The last steps before a sound is written: DC removal, level, a gentle limiter and edge fades.
/// Channels are separate arrays of equal length. A looped sound is treated as a circle: each filter
/// runs once round to settle, so its end state meets the start again.
/// </summary>
public static class Mastering
{
    public static double Decibels(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(float[][] channels) => channels.Max(c => c.Length == 0 ? 0 : c.Max(v => Math.Abs(v)));

    public static double Rms(float[][] channels)
    {
        double sum = 0;
        long count = 0;
        foreach (var c in channels)
        {
            foreach (var v in c)
                sum += (double)v * v;
            count += c.Length;
        }

        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    public static void Scale(float[][] channels, double gain)
    {
        foreach (var c in channels)
        {
            for (var i = 0; i < c.Length; i++)
                c[i] = (float)(c[i] * gain);
        }
    }

    /// <summary>Removes DC with a one-pole high-pass at about 12 Hz.</summary>
    public static void RemoveDc(float[][] channels, int sampleRate, bool loop)
    {
        var r = Math.Exp(-2 * Math.PI * 12 / sampleRate);
        foreach (var c in channels)
        {
            double x1 = 0, y1 = 0;
            for (var pass = loop ? 0 : 1; pass < 2; pass++)
            {
                for (var i = 0; i < c.Length; i++)
                {
                    var x = (double)c[i];
                    var y = x - x1 + r * y1;
                    x1 = x;
                    y1 = y;
                    if (pass == 1)
                        c[i] = (float)y;
                }
            }
        }
    }

    /// <summary>
    /// Holds every sample under <paramref name="ceiling"/> (linear): the gain it needs is eased in over
    /// about 3 ms before a peak and let go over about 120 ms after it, the same on every channel.
    /// </summary>
    public static void Limit(float[][] channels, int sampleRate, double ceiling, bool loop)
    {
        var n = channels[0].Length;
        if (n == 0)
            return;
        var need = new double[n];
        for (var i = 0; i < n; i++)
        {
            var peak = channels.Max(c => Math.Abs(c[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1;
        }

        if (need.All(g => g == 1))
            return;

        var attack = 1 - Math.Exp(-1 / (0.003 * sampleRate));
        var release = 1 - Math.Exp(-1 / (0.12 * sampleRate));
        var gain = new double[n];
        // Backwards: the gain starts falling before the peak arrives.
        var g = 1.0;
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (var i = n - 1; i >= 0; i--)
            {
                g = Math.Min(need[i], g + (1 - g) * attack);
                gain[i] = g;
            }
        }

        // Forwards: and recovers slowly after it.
        g = loop ? gain[n - 1] : 1;
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                g = Math.Min(gain[i], g + (1 - g) * release);
                if (pass == 1)
                    gain[i] = g;
            }
        }

        foreach (var c in channels)
        {
            for (var i = 0; i < n; i++)
                c[i] = (float)(c[i] * gain[i]);
        }
    }

    /// <summary>Cuts the silent end: the length after which nothing rises above <paramref name="floorDb"/> under the peak.</summary>
    public static int AudibleLength(float[][] channels, double floorDb)
    {
        var floor = Peak(channels) * Gain(floorDb);
        for (var i = channels[0].Length - 1; i >= 0; i--)
        {
            if (channels.Any(c => Math.Abs(c[i]) > floor))
                return i + 1;
        }

        return 0;
    }

    /// <summary>Raised-cosine fades over the first and last given seconds.</summary>
    public static void FadeEdges(float[][] channels, int sampleRate, double fadeIn, double fadeOut)
    {
        foreach (var c in channels)
        {
            var a = Math.Min(c.Length, (int)(fadeIn * sampleRate));
            for (var i = 0; i < a; i++)
                c[i] *= (float)(0.5 * (1 - Math.Cos(Math.PI * i / a)));
            var b = Math.Min(c.Length, (int)(fadeOut * sampleRate));
            for (var i = 0; i < b; i++)
                c[c.Length - 1 - i] *= (float)(0.5 * (1 - Math.Cos(Math.PI * i / b)));
        }
    }
}
