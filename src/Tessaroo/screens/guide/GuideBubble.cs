using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>The guide's speech bubble with its text, and the pointing hand, shared by both tutorial windows.</summary>
public static class GuideBubble
{
    public static Image Bubble(out Label text)
    {
        var bubble = Kit.Sliced("guide_bubble", 760, 260);
        text = Kit.Body("", 640, 170, 44).In(bubble.Node).At(10, 20);
        return bubble;
    }

    /// <summary>The hand points with its fingertip at its node's place.</summary>
    public static Image Hand()
    {
        var hand = Kit.Picture("guide_hand");
        hand.Node.MakeRect().Pivot = new System.Numerics.Vector2(0.36f, 0.95f);
        return hand;
    }

    /// <summary>A gentle tap loop: the hand dips and rises.</summary>
    public static void PlayTap(Node hand)
    {
        Tessaroo.Engine.Tweening.Tweens.Kill(hand);
        hand.LocalScale = System.Numerics.Vector3.One;
        hand.ScaleTo(0.86f, 0.45f).Ease(Tessaroo.Engine.Tweening.Ease.InOutSine)
            .Loops(-1, Tessaroo.Engine.Tweening.LoopType.Yoyo).SetTarget(hand);
    }
}
