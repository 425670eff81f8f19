using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>The burst of light over a question mark as its kind shows; pooled, it lives 0.4 s at its tile.</summary>
public sealed class RevealStar : Component
{
    /// <summary>Seconds the burst stays on its tile before it goes back to its pool.</summary>
    public const float Lifetime = 0.4f;

    /// <summary>Depth in front of the tile's face, icon and cover.</summary>
    private const float FrontZ = -0.5f;

    public SpriteRenderer burst = null!;

    /// <summary>
    /// Takes a burst from the pool to the tile's place; it grows, fades and returns by itself. It stands
    /// beside the tile rather than under it, so that the tile's own shrink and growth do not scale it.
    /// </summary>
    public static void PlayOn(Tile tile)
    {
        var node = Corvane.Pool.PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_STAR, 1);
        node.SetParent(tile.Node.Parent, false);
        node.Position = tile.Node.Position with { Z = tile.Node.Position.Z + FrontZ };
        node.GetComponent<RevealStar>()!.Play();
    }

    private void Play()
    {
        Tweens.Kill(Node);
        burst.Alpha = 1;
        Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Node.ScaleTo(new Vector3(1.05f, 1.05f, 1), Lifetime).Ease(Ease.OutQuad);
        Tweens.To(() => burst.Alpha, a => burst.Alpha = a, 0, Lifetime).Ease(Ease.InQuad).SetTarget(Node);
        Tweens.Sequence().Wait(Lifetime).Then(() => Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_STAR, Node)).SetTarget(Node);
    }

    public static Node Build()
    {
        var node = new Node("prefab_star");
        var fx = node.AddComponent<RevealStar>();
        fx.burst = node.AddComponent<SpriteRenderer>();
        fx.burst.Sprite = AssetLoader.LoadSprite("fx_star_burst", VazoZeroConst.Res.ATLAS_COMMON);
        return node;
    }
}
