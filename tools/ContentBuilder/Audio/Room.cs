namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// A small room: eight damped feedback combs in parallel into four all-passes, per side, the right
/// side's delays a little longer for width.
/// </summary>
public static class Room
{
    // Delays in samples at 44.1 kHz, mutually prime so their echoes do not line up.
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];
    private const int Spread = 23;

    /// <summary>The wet signal of the room for a mono send; both sides are as long as the send.</summary>
    public static (float[] Left, float[] Right) Process(float[] send, int sampleRate, RoomSettings settings)
    {
        var scale = sampleRate / 44100.0;
        var feedback = 0.7 + 0.28 * Math.Clamp(settings.Size, 0, 1);
        var damp = 0.4 * Math.Clamp(settings.Damp, 0, 1);
        var preDelay = (int)(settings.PreDelay * sampleRate);
        var left = Side(send, scale, 0, feedback, damp, preDelay);
        var right = Side(send, scale, Spread, feedback, damp, preDelay);

        // Mix the two sides by width: 1 keeps them apart, 0 folds them to the middle.
        const double wetScale = 3;
        var wet = settings.Wet * wetScale;
        var w1 = wet * (settings.Width / 2 + 0.5);
        var w2 = wet * ((1 - settings.Width) / 2);
        for (var i = 0; i < send.Length; i++)
        {
            var l = left[i];
            var r = right[i];
            left[i] = (float)(l * w1 + r * w2);
            right[i] = (float)(r * w1 + l * w2);
        }

        return (left, right);
    }

    private static float[] Side(float[] send, double scale, int spread, double feedback, double damp, int preDelay)
    {
        const double inputGain = 0.015;
        var output = new double[send.Length];
        foreach (var delay in CombDelays)
        {
            var line = new double[(int)((delay + spread) * scale)];
            double store = 0;
            var head = 0;
            for (var i = 0; i < send.Length; i++)
            {
                var x = i >= preDelay ? send[i - preDelay] * inputGain : 0;
                var y = line[head];
                store = y * (1 - damp) + store * damp;
                line[head] = x + store * feedback;
                head = head + 1 == line.Length ? 0 : head + 1;
                output[i] += y;
            }
        }

        foreach (var delay in AllPassDelays)
        {
            var line = new double[(int)((delay + spread) * scale)];
            var head = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var buffered = line[head];
                var x = output[i];
                line[head] = x + buffered * 0.5;
                output[i] = buffered - x;
                head = head + 1 == line.Length ? 0 : head + 1;
            }
        }

        return [.. output.Select(v => (float)v)];
    }
}
