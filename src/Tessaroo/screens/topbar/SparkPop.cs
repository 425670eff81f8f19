/*
 * Replays a burst on every enable: the image swells from 0.3 to 1.2 while fading from opaque to
 * nothing.
 */
using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Tessaroo.Screens;

/// <summary>A spark bursts out and fades each time it is shown.</summary>
public sealed class SparkPop : Component
{
    public Image image = null!;

    protected override void OnEnable()
    {
        // A burst still running would go on driving the scale and alpha reset below.
        Tweens.Kill(this);
        image.Alpha = 1;
        image.Node.LocalScale = new Vector3(0.3f, 0.3f, 1);
        Tweens.Sequence()
            .Append(image.Node.ScaleTo(1.2f, 0.35f).Ease(Ease.OutBack))
            .Join(image.FadeTo(0, 0.45f).Ease(Ease.InQuad))
            .SetTarget(this);
    }
}
