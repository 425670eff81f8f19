namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Adds exponentially decaying sinusoids (the modes of a struck bar, bell or string) to a buffer,
/// each with a smooth onset: the difference of two decays, so the mode starts from silence.
/// </summary>
public static class Modal
{
    /// <param name="t60">seconds for the mode to fall by 60 dB</param>
    /// <param name="attack">onset time constant in seconds</param>
    public static void Add(float[] buffer, int sampleRate, double frequency, double amplitude, double t60, double attack, double phase = 0)
    {
        if (frequency <= 0 || frequency >= sampleRate * 0.45 || amplitude == 0)
            return;
        var w = 2 * Math.PI * frequency / sampleRate;
        var decay = Math.Exp(-6.9077552789821 / (t60 * sampleRate));
        var rise = Math.Exp(-1.0 / (Math.Max(attack, 1e-5) * sampleRate));
        // Two rotating phasors; their difference rises from zero and then decays.
        double cr = Math.Cos(w), sr = Math.Sin(w);
        double ar = Math.Cos(phase) * amplitude, ai = Math.Sin(phase) * amplitude;
        double br = ar, bi = ai;
        double ka = decay, kb = rise;
        var n = Math.Min(buffer.Length, (int)(t60 * 1.05 * sampleRate) + 1);
        for (var i = 0; i < n; i++)
        {
            buffer[i] += (float)(ai - bi);
            var nar = (ar * cr - ai * sr) * ka;
            ai = (ar * sr + ai * cr) * ka;
            ar = nar;
            var nbr = (br * cr - bi * sr) * kb;
            bi = (br * sr + bi * cr) * kb;
            br = nbr;
        }
    }
}
