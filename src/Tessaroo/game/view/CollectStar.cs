using System.Numerics;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>A pooled star that rises from a point of the board in a curve and then counts as collected.</summary>
public sealed class CollectStar : Component
{
    /// <summary>Seconds before the star sets off, and of its rise.</summary>
    public const float StartDelay = 0.1f, RiseSeconds = 1.3f;

    /// <summary>How far above its start the star ends, in world units.</summary>
    public const float RiseHeight = 14f;

    public SpriteRenderer star = null!;

    /// <summary>
    /// Takes a star from the pool under <paramref name="parent"/> at <paramref name="pos"/> (in front of the
    /// board), flies it up through seven points of a gentle curve, then sends the star's collection and
    /// returns it to the pool.
    /// </summary>
    public static Node Fly(Node parent, Vector3 pos)
    {
        var node = Corvane.Pool.PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_COLLECT_STAR, 1);
        node.SetParent(parent, false);
        node.Position = new Vector3(pos.X, pos.Y, -500);
        node.SetActive(true);
        Tweens.Kill(node);
        node.PathTo(Path(node.Position), RiseSeconds).Ease(Ease.OutQuint).Delay(StartDelay).OnComplete(() =>
        {
            TileFacade.Instance.SendNotification(NotiName.GAME_COLLECT_STAR);
            node.SetActive(false);
            Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_COLLECT_STAR, node);
        });
        return node;
    }

    /// <summary>The seven points after the start: evenly up to the top, swaying out to one side and back.</summary>
    public static Vector3[] Path(Vector3 from)
    {
        var points = new Vector3[7];
        for (var i = 0; i < points.Length; i++)
        {
            var f = (i + 1) / (float)points.Length;
            points[i] = from + new Vector3(1.5f * MathF.Sin(f * MathF.PI), RiseHeight * f, 0);
        }

        return points;
    }

    public static Node Build()
    {
        var node = new Node("prefab_collect_star");
        var fx = node.AddComponent<CollectStar>();
        fx.star = node.AddComponent<SpriteRenderer>();
        fx.star.Sprite = AssetLoader.LoadSprite("star", VazoZeroConst.Res.ATLAS_COMMON);
        return node;
    }
}
