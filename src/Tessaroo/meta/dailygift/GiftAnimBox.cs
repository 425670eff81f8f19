using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The animated gift box of the daily gift and the holiday boxes: plays its named states, and lifts its
/// pictures above the window (and lowers them again) while it opens in front of a dark backdrop.
/// </summary>
public sealed class GiftAnimBox : Component
{
    /// <summary>How far the box's pictures rise in sorting order while lifted.</summary>
    public const int LiftOrder = 200;

    public const string Shake = "shake_gift_anim";
    public const string Idle = "idle";
    public const string Open = "open_gift_box";
    public const string Opened = "opened";
    public const string Reset = "reset";

    public ClipPlayer? mAnimator;
    public List<Image> mImages = [];
    public List<ParticleSystem> mParticleSystems = [];

    protected override void Awake()
    {
        mAnimator ??= Node.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        mImages = Node.GetComponentsInChildren<Image>(includeInactive: true);
        mParticleSystems = Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    }

    public void PlayShake() => PlayState(Shake);

    public void PlayIdle() => PlayState(Idle);

    public void PlayOpen() => PlayState(Open);

    public void PlayOpenedState() => PlayState(Opened);

    public void ResetAnim() => PlayState(Reset);

    /// <summary>The state now playing, or null.</summary>
    public string? Current => mAnimator?.Current;

    /// <summary>Every picture gets a canvas of its own drawn <see cref="LiftOrder"/> above the window that holds the box.</summary>
    public void IncreaseLayer()
    {
        var holder = Node.Parent?.GetComponentInParent<Canvas>();
        foreach (var image in mImages)
        {
            var canvas = image.Node.GetOrAddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = holder?.SortingLayerName ?? canvas.SortingLayerName;
            canvas.SortingOrder = (holder?.SortingOrder ?? 0) + LiftOrder;
        }

        foreach (var particles in mParticleSystems)
            particles.SortingOrder += LiftOrder;
    }

    /// <summary>Lowers what <see cref="IncreaseLayer"/> lifted.</summary>
    public void ResetLayer()
    {
        foreach (var image in mImages)
        {
            if (image.Node.GetComponent<Canvas>() is { } canvas && canvas.SortingOrder > LiftOrder)
                canvas.SortingOrder -= LiftOrder;
        }

        foreach (var particles in mParticleSystems)
        {
            if (particles.SortingOrder > LiftOrder)
                particles.SortingOrder -= LiftOrder;
        }
    }

    private void PlayState(string state)
    {
        if (mAnimator == null || !mAnimator.Has(state))
        {
            LogManager.LogError("礼盒动画缺少状态: ", state);
            return;
        }

        mAnimator.Stop();
        mAnimator.PlayState(state);
    }

    /// <summary>A gift box from the figure file, its node holding the box component.</summary>
    public static GiftAnimBox Build(string name, float scale = 1)
    {
        var node = FigureFile.Build(FigureDocument.AddressOf("gift_box")) ?? new Node("gift_box");
        node.Name = name;
        node.MakeRect();
        node.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        foreach (var image in node.GetComponentsInChildren<Image>(true))
            image.RaycastTarget = false;
        return node.AddComponent<GiftAnimBox>();
    }
}
