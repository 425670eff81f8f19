using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The circle wipe: the screen closes to a point, stays covered while up to two actions swap what is
/// behind, then opens again (2.1 s in all); as an enter animation it reports its end when it has opened.
/// </summary>
public sealed partial class ScreenTransitionCircle : UIWindowBase
{
    public RawImage transitionImage = null!;
    private readonly float mScreenTransitionTime = 0.9f;
    private float inputRadius = 1f;

    /// <summary>The wipe's radius: 1 leaves the screen visible, 0 covers it.</summary>
    public float InputRadius
    {
        get => inputRadius;
        set
        {
            inputRadius = value;
            transitionImage.Style = new TextStyle(0, value, 0, 0, 0, 0);
        }
    }

    public void PlayScreenTransitionAnim(Action? callback, object[] objects)
    {
        InputRadius = 1;
        Tweens.Sequence()
            .Append(Tweens.To(() => InputRadius, v => InputRadius = v, 0f, mScreenTransitionTime).Ease(Ease.OutQuart))
            .Wait(0.3f)
            .Then(() =>
            {
                if (objects.Length > 0 && objects[0] is Action first)
                    first();
                if (objects.Length > 1 && objects[1] is Action second)
                    second();
            })
            .Append(Tweens.To(() => InputRadius, v => InputRadius = v, 1f, mScreenTransitionTime).Ease(Ease.InQuint))
            .OnComplete(() =>
            {
                LogManager.Log("一次完整的Shader过场动画完成.");
                callback?.Invoke();
                UIManager.Instance!.CloseUIWindow(this, true, null, []);
            })
            .SetTarget(Node);
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        PlayScreenTransitionAnim(() => animComplete(this, callBack, objs), objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);
}
