using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane;

/// <summary>A bar whose scrolling texture keeps its look while the bar shrinks with its fill.</summary>
public sealed class AnimatedProgressbar : Component
{
    public RawImage? mBarUI;
    public float mSpeed;
    private float mFillAmount;
    private float mInitUvRectWidth;
    private bool mIsInit;

    public float FillAmount
    {
        get => mFillAmount;
        set
        {
            Init();
            mFillAmount = Math.Clamp(value, 0, 1);
            if (mBarUI == null)
                return;
            var node = mBarUI.Node;
            node.LocalScale = node.LocalScale with { X = mFillAmount };
            mBarUI.UvRect = mBarUI.UvRect with { Width = mInitUvRectWidth * mFillAmount };
        }
    }

    /// <summary>Takes the bar's starting texture width, once; a bar given after creation is taken at its first fill.</summary>
    public void Init()
    {
        if (mIsInit || mBarUI == null)
            return;
        mIsInit = true;
        mInitUvRectWidth = mBarUI.UvRect.Width;
        FillAmount = mFillAmount;
    }

    protected override void Awake() => Init();

    protected override void Update()
    {
        if (mBarUI != null)
            mBarUI.UvRect = mBarUI.UvRect with { X = mBarUI.UvRect.X - mSpeed };
    }
}
