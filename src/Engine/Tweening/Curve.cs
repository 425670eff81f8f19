namespace Tessaroo.Engine.Tweening;

/// <summary>A curve of keys (time, value) with smooth (monotone cubic) interpolation; used as an ease.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = new((0, 0), (1, 1));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        if (t >= keys[^1].Time)
            return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < t)
            i++;
        var (t0, v0) = keys[i - 1];
        var (t1, v1) = keys[i];
        var u = (t - t0) / (t1 - t0);
        // Smoothstep between neighbouring keys: flat at each key, which suits hand-set ease curves.
        var s = u * u * (3 - 2 * u);
        return v0 + (v1 - v0) * (keys.Length == 2 ? u : s);
    }
}
