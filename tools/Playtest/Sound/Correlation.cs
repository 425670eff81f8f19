using System.Numerics;

namespace Tessaroo.Playtest.Sound;

/// <summary>Where a short sound lies inside a longer one: normalised cross-correlation, computed through the FFT.</summary>
public static class Correlation
{
    /// <summary>
    /// For every offset k at which <paramref name="template"/> fits inside <paramref name="signal"/>, the cosine
    /// between the template and signal[k .. k + template length]: 1 where the signal holds a scaled copy of it.
    /// </summary>
    public static double[] Normalised(float[] signal, float[] template)
    {
        if (template.Length == 0 || signal.Length < template.Length)
            return [];
        var size = 1;
        while (size < signal.Length + template.Length)
            size <<= 1;
        var a = new Complex[size];
        var b = new Complex[size];
        for (var i = 0; i < signal.Length; i++)
            a[i] = signal[i];
        // Reversed, so that the product of the transforms is the correlation.
        for (var i = 0; i < template.Length; i++)
            b[i] = template[template.Length - 1 - i];
        Fft(a, false);
        Fft(b, false);
        for (var i = 0; i < size; i++)
            a[i] *= b[i];
        Fft(a, true);

        double templateEnergy = 0;
        foreach (var t in template)
            templateEnergy += t * (double)t;
        var prefix = new double[signal.Length + 1];
        for (var i = 0; i < signal.Length; i++)
            prefix[i + 1] = prefix[i] + signal[i] * (double)signal[i];

        var result = new double[signal.Length - template.Length + 1];
        for (var k = 0; k < result.Length; k++)
        {
            var window = prefix[k + template.Length] - prefix[k];
            var norm = Math.Sqrt(window * templateEnergy);
            // A silent stretch matches nothing.
            result[k] = norm < 1e-9 ? 0 : a[k + template.Length - 1].Real / norm;
        }

        return result;
    }

    /// <summary>The largest value and its index.</summary>
    public static (int Index, double Value) Peak(ReadOnlySpan<double> values)
    {
        var best = (Index: -1, Value: double.NegativeInfinity);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] > best.Value)
                best = (i, values[i]);
        }

        return best;
    }

    // In-place iterative radix-2 transform; the inverse is scaled by 1/n.
    private static void Fft(Complex[] data, bool inverse)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + length / 2] * w;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }

        if (inverse)
        {
            for (var i = 0; i < n; i++)
                data[i] /= n;
        }
    }
}
