using Corvane;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Game;

/// <summary>
/// Scales listed sprites to the camera's view: to its height, its width, the whole sprite in view, or the view
/// covered. It adapts once when made and, when asked, again whenever the view's shape changes. No scene of the
/// game lists a sprite: the logical screen keeps one shape, and the level background fits it by itself.
/// </summary>
public sealed class SpriteAdapter : MonoSingleton<SpriteAdapter>
{
    public enum UpdateType
    {
        UpdateOnAwake = 0,
        UpdateOnViewportChanged = 1,
    }

    public enum FillMode
    {
        ShowAll = 0,
        ExpandFull = 1,
        MatchHeight = 2,
        MatchWidth = 3,
    }

    public sealed class SpriteInfo
    {
        public SpriteRenderer? spriteRenderer;
        public FillMode mode = FillMode.MatchHeight;
    }

    public UpdateType updateType;
    public SpriteInfo[] adaptSpriteInfos = [];
    private Camera? mViewport;
    private float mScreenRatio;

    /// <summary>The width of the camera's view over its height.</summary>
    public static float Aspect => Screen.Width / (float)Screen.Height;

    protected override void Awake()
    {
        mViewport = Camera.Main;
        UpdateAll();
    }

    protected override void LateUpdate()
    {
        if (updateType == UpdateType.UpdateOnViewportChanged && MathF.Abs(Aspect - mScreenRatio) > float.Epsilon)
            UpdateAll();
    }

    public void UpdateAll()
    {
        foreach (var info in adaptSpriteInfos)
            AdaptSpriteRender(info);
        mScreenRatio = Aspect;
    }

    /// <summary>
    /// Multiplies the sprite's scale so that it matches the view as its mode says; the picture's own shape
    /// (its rectangle's width over height) decides between width and height for the two fitting modes.
    /// </summary>
    public void AdaptSpriteRender(SpriteInfo info)
    {
        if (info.spriteRenderer is not { Sprite: { } sprite } renderer || mViewport == null)
            return;
        var viewHeight = 2 * mViewport.OrthographicSize;
        var viewWidth = viewHeight * Aspect;
        var factor = Factor(info.mode, viewWidth, viewHeight, sprite.Rect.Width / sprite.Rect.Height, WorldSize(renderer));
        if (factor is { } f && float.IsFinite(f))
            renderer.Node.LocalScale *= f;
    }

    /// <summary>The scale factor that makes a sprite of this world size match the view; null for a sprite of no size.</summary>
    public static float? Factor(FillMode mode, float viewWidth, float viewHeight, float textureRatio, System.Numerics.Vector2 worldSize)
    {
        if (worldSize.X <= 0 || worldSize.Y <= 0)
            return null;
        var wide = viewWidth / viewHeight >= textureRatio;
        var matchWidth = mode switch
        {
            FillMode.MatchWidth => true,
            FillMode.MatchHeight => false,
            FillMode.ShowAll => !wide,
            _ => wide,
        };
        return matchWidth ? viewWidth / worldSize.X : viewHeight / worldSize.Y;
    }

    private static System.Numerics.Vector2 WorldSize(SpriteRenderer renderer)
    {
        var bounds = renderer.LocalBounds;
        var scale = renderer.Node.WorldTransform.Scale;
        return new System.Numerics.Vector2(bounds.Width * MathF.Abs(scale.X), bounds.Height * MathF.Abs(scale.Y));
    }
}
