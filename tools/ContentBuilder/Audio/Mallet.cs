namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Tuned bars struck with a soft mallet: a few modes whose ratios depend on how the bar is cut,
/// with brighter, faster-dying upper modes when the mallet is hard or the hit strong.
/// </summary>
public static class Mallet
{
    // Mode ratios of the three bar cuts: marimba bars tuned near 1:4:10, xylophone near 1:3:6, vibraphone 1:4:10 in metal.
    private static readonly double[] MarimbaRatios = [1.0, 3.93, 9.2];
    private static readonly double[] XylophoneRatios = [1.0, 3.01, 6.07, 9.8];
    private static readonly double[] VibesRatios = [1.0, 4.0, 10.0];

    public static float[] Render(Instrument ins, int sampleRate, double frequency, double velocity, ref Rng rng)
    {
        var ratios = ins.Kind switch
        {
            "xylophone" => XylophoneRatios,
            "vibes" => VibesRatios,
            _ => MarimbaRatios,
        };
        var hardness = Math.Clamp(ins["hardness"] * (0.6 + 0.5 * velocity), 0, 1);
        // Low bars ring longer than high ones.
        var decay = ins["decay"] * Math.Clamp(Math.Pow(440 / frequency, 0.35), 0.4, 2.2);
        var buffer = new float[(int)(decay * 1.05 * sampleRate) + 1];
        var attack = 0.0006 + 0.0035 * (1 - hardness);

        for (var k = 0; k < ratios.Length; k++)
        {
            var amp = k == 0 ? 1.0 : (0.02 + 0.55 * hardness) * Math.Pow(0.45, k - 1) * (0.6 + hardness);
            var t60 = decay / Math.Pow(ratios[k], 0.9);
            Modal.Add(buffer, sampleRate, frequency * ratios[k], amp * velocity, t60, attack, rng.Next() * 0.5);
        }

        if (ins.Kind == "vibes")
            Tremolo(buffer, sampleRate, ins["tremolo"], 0.25);

        // The mallet's contact: a few milliseconds of soft noise, louder for a hard mallet.
        Noise.Thump(buffer, sampleRate, frequency * 2, 0.004, 0.08 * hardness * velocity, ref rng);
        return buffer;
    }

    private static void Tremolo(float[] buffer, int sampleRate, double rate, double depth)
    {
        if (rate <= 0)
            return;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= (float)(1 - depth * 0.5 * (1 - Math.Cos(2 * Math.PI * rate * i / sampleRate)));
    }
}
