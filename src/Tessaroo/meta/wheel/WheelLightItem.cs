using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>One light on the wheel's rim, which fades its lit picture in and out.</summary>
public sealed class WheelLightItem : Component
{
    public const float FadeSeconds = 0.3f;

    public Image lightOn = null!;
    private TweenBase? mLightOnTween;
    private TweenBase? mLightOffTween;
    private float mSpeed = 1;

    public void LightOn()
    {
        mLightOffTween?.Kill();
        mLightOnTween = lightOn.FadeTo(1, FadeSeconds / mSpeed).Ease(Ease.Linear).SetTarget(this);
    }

    public void LightOff()
    {
        mLightOnTween?.Kill();
        mLightOffTween = lightOn.FadeTo(0, FadeSeconds / mSpeed).Ease(Ease.Linear).SetTarget(this);
    }

    /// <summary>Plays the fades faster (above 1) or slower; the next fade takes the new speed.</summary>
    public void SetAnimSpeed(float speed) => mSpeed = Math.Max(0.01f, speed);
}
