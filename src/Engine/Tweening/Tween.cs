namespace Tessaroo.Engine.Tweening;

/// <summary>A tween of one value from what it is when the tween starts to an end value.</summary>
public sealed class Tween<T> : TweenBase
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly float duration;
    private T start;
    private T end;
    private bool relative;

    internal Tween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.duration = MathF.Max(0, duration);
        this.lerp = lerp;
    }

    public override float Duration => duration;

    public T EndValue => end;

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween<T> Relative()
    {
        relative = true;
        return this;
    }

    protected override void Begin()
    {
        start = getter();
        if (relative)
        {
            end = TweenMath.Add(start, end);
            relative = false;
        }
    }

    protected override void Apply(int loop, float fraction, bool atEnd)
    {
        var t = Shape(loop, fraction);
        if (loopType == LoopType.Incremental)
            t += loop;
        setter(lerp(start, end, t));
    }
}
