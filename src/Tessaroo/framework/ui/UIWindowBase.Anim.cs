using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;

namespace Corvane.UI;

public abstract partial class UIWindowBase
{
    /// <summary>How dark the mask turns in the standard entry: 0 leaves what is under the window in view, 1 hides it.</summary>
    protected virtual float EntryMaskAlpha => 0.7f;

    /// <summary>The standard entry: content zooms up from nothing, the mask darkens, everything fades in.</summary>
    public virtual void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var zoom = CustomParam.Instance!.windowZoomInParam;
        var fade = CustomParam.Instance.windowFadeToParam;
        uiRoot.TransparentChildren();
        bgMask?.Node.TransparentChildren();
        uiRoot.LocalScale = Vector3.Zero;
        Tweens.Sequence().Append(uiRoot.ScaleTo(Vector3.One, zoom.Duration).Ease(zoom.AnimationCurve)).SetTarget(uiRoot);

        bgMask?.FadeTo(EntryMaskAlpha, fade.Duration).Ease(fade.AnimationCurve);
        uiRoot.FadeToChildren(1, fade, () => animComplete(this, callBack, objs));
    }

    /// <summary>The standard exit: content shrinks away while it and the mask fade out, all in one duration.</summary>
    public virtual void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        uiRoot.ScaleTo(Vector3.Zero, fade.Duration).Ease(fade.AnimationCurve);
        bgMask?.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
        uiRoot.FadeToChildren(0, fade, () => animComplete(this, callBack, objs));
    }
}
