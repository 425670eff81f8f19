using Tessaroo.Engine.Tweening;

namespace Corvane;

/// <summary>The {curve, duration} pair with which windows and fades are tuned.</summary>
public sealed record AnimationParam(Curve AnimationCurve, float Duration)
{
    /// <summary>A straight line over <paramref name="duration"/> seconds, as code that builds its own parameter uses.</summary>
    public static AnimationParam Linear(float duration = 0.1f) => new(Curve.Linear, duration);
}
