using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

/// <summary>A pooled coin that rises, spinning over, and fades; nothing in the game plays it yet.</summary>
public sealed class CoinEntity : Component
{
    public SpriteRenderer coinSpriteRenderer = null!;

    /// <summary>Fades the coin out in 0.6 s (then back to its pool) while it rises 1.7 units in 1 s, flipping over twice.</summary>
    public void Play()
    {
        Tweens.Kill(Node);
        coinSpriteRenderer.Color = Color.White;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEulerAngles = Vector3.Zero;
        Tweens.To(() => coinSpriteRenderer.Alpha, a => coinSpriteRenderer.Alpha = a, 0, 0.6f).SetTarget(Node).OnComplete(() =>
        {
            Tweens.Kill(Node);
            Corvane.Pool.PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_COLLECT_COIN, Node);
        });
        Node.LocalMoveTo(new Vector3(0, 1.7f, 0), 1f);
        var flips = Tweens.Sequence().SetTarget(Node);
        for (var pass = 0; pass < 2; pass++)
        {
            flips.Then(() => Node.LocalEulerAngles = Vector3.Zero)
                .Append(Node.RotateTo(new Vector3(180, 0, 0), 0.25f))
                .Append(Node.RotateTo(new Vector3(360, 0, 0), 0.25f));
        }
    }

    public static Node Build()
    {
        var node = new Node("prefab_collect_coin");
        var coin = node.AddComponent<CoinEntity>();
        coin.coinSpriteRenderer = node.AddComponent<SpriteRenderer>();
        coin.coinSpriteRenderer.Sprite = AssetLoader.LoadSprite("coin", VazoZeroConst.Res.ATLAS_COMMON);
        return node;
    }
}
