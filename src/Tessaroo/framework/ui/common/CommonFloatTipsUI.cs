using System.Numerics;
using R3;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The floating message: rises and fades out. The window manager drives it directly from its queue; it has
/// no lifecycle events and no mediator.
/// </summary>
public sealed partial class CommonFloatTipsUI : UIWindowBase
{
    public Label msgText = null!;
    public Image msgBg = null!;

    public void Init(string msg)
    {
        msgBg.Color = Color.White;
        msgText.Color = Color.White;
        msgText.Text = msg;

        Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>After 0.15 s rises 2 units in 1 s while fading out in 0.8 s; <paramref name="callback"/> runs 0.2 s into the rise.</summary>
    public void Show(Action callback)
    {
        Observable.Timer(TimeSpan.FromSeconds(0.15)).Subscribe(_ =>
        {
            var sequence = Tweens.Sequence()
                .Append(Node.MoveYTo(Node.Position.Y + 2, 1f));
            sequence.Join(msgBg.FadeTo(0, 0.8f));
            sequence.Join(msgText.FadeTo(0, 0.8f));
            sequence.InsertCallback(0.2f, callback)
                .OnComplete(() => Pool.PoolManager.Instance!.Return(TemplatePath, Node));
        });
    }
}
