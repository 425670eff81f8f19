using System.Numerics;
using Corvane.UI;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>
/// The sulking fox of the lose screens, on the panel it stands on: the panel waits off to the left, slides
/// in once its window has appeared, the fox following it, and slides out again before the window goes.
/// </summary>
public sealed class LoseFigure(UIWindowBase owner, Node panel, Node anchor)
{
    /// <summary>How far left of its place the panel waits, in design pixels.</summary>
    public const float SlideOffset = 500;

    public const float InSeconds = 0.5f;
    public const float InDelay = 0.1f;
    public const float OutSeconds = 0.3f;

    private static readonly Vector2 Aside = new(-SlideOffset, 0);

    private readonly Pose mRest = Pose.Of(panel);

    private static Node? Figure => ScreenFigures.Loser;

    /// <summary>Before a showing: the panel at its own size off to the left, the fox at its own size.</summary>
    public void Ready()
    {
        mRest.RestoreOff(Aside);
        if (Figure != null)
            Figure.LocalScale = Vector3.One;
    }

    /// <summary>The panel comes in and the fox sulks on it, shown as the slide starts; <paramref name="done"/> runs when it is in.</summary>
    public void SlideIn(Action done) =>
        panel.AnchorMoveTo(mRest.Anchored, InSeconds).Ease(Ease.OutCubic).Delay(InDelay).SetTarget(owner)
            .OnStart(() =>
            {
                ScreenFigures.Play(Figure, "Lose", true, false);
                Figure?.SetActive(true);
            })
            .OnUpdate(Follow)
            .OnComplete(done);

    /// <summary>The panel goes back off to the left with the fox, which is hidden when it is out; then <paramref name="done"/>.</summary>
    public void SlideOut(Action done) =>
        panel.AnchorMoveTo(mRest.Off(Aside), OutSeconds).Ease(Ease.InCubic).SetTarget(owner)
            .OnUpdate(Follow)
            .OnComplete(() =>
            {
                Figure?.SetActive(false);
                done();
            });

    private void Follow()
    {
        if (Figure != null)
            Figure.Position = anchor.Position + GameWinUI.FigureOffset;
    }
}
