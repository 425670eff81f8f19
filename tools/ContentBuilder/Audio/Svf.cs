namespace Tessaroo.ContentBuilder.Audio;

/// <summary>A state-variable filter (trapezoidal form), stable while its cutoff moves.</summary>
public struct Svf
{
    private double ic1, ic2, a1, a2, a3, k;

    public void Set(int sampleRate, double cutoff, double q)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; returns (low, band, high).</summary>
    public (double Low, double Band, double High) Process(double x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v2, v1, x - k * v1 - v2);
    }
}
