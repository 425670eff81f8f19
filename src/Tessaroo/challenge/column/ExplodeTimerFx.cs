using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Challenge;

/// <summary>The countdown's burst: a ring of light and sparkles that flash out from the number each time it is shown.</summary>
public sealed class ExplodeTimerFx : Component
{
    public Image burst = null!;
    public List<Image> sparks = [];

    protected override void OnEnable()
    {
        Tweens.Kill(this);
        burst.Alpha = 1;
        burst.Node.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var seq = Tweens.Sequence().SetTarget(this)
            .Append(burst.Node.ScaleTo(1.6f, 0.5f).Ease(Ease.OutCubic))
            .Join(burst.FadeTo(0, 0.6f).Ease(Ease.InQuad));
        for (var i = 0; i < sparks.Count; i++)
        {
            var angle = MathF.Tau * i / sparks.Count;
            var spark = sparks[i];
            spark.Alpha = 1;
            spark.Node.MakeRect().AnchoredPosition = Vector2.Zero;
            seq.Insert(0, spark.Node.AnchorMoveTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 330, 0.6f).Ease(Ease.OutCubic));
            seq.Insert(0.2f, spark.FadeTo(0, 0.4f));
        }
    }

    public static Node Build()
    {
        // Built hidden and shown once whole: a clone made for a burst plays it like a pooled one, instead of
        // standing still where its enabling found no pictures yet.
        var node = Kit.Box("prefab_explode_timer", 10, 10);
        node.SetActive(false);
        var fx = node.AddComponent<ExplodeTimerFx>();
        fx.burst = Kit.Picture("fx_star_burst").In(node);
        for (var i = 0; i < 8; i++)
            fx.sparks.Add(Kit.Picture("fx_sparkle").In(node));
        foreach (var image in node.GetComponentsInChildren<Image>(true))
            image.Node.Tag = Corvane.UI.Tags.IgnoreFadeAnim;
        node.SetActive(true);
        return node;
    }
}
