/*
 * Starts an endless turn of the coin's node when the window opens and kills it when the window
 * closes.
 */
using System.Numerics;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The loading spinner: a coin that turns over and over while the window is open.</summary>
public sealed partial class LoadingCircleView : UIWindowBase
{
    public Image circleLoading = null!;
    private Sequence? mSequence = Tweens.Sequence();

    public override void OnOpen()
    {
        base.OnOpen();
        var node = circleLoading.Node;
        // Two steps of 0.25 s, to 180 and then to 360 degrees about X, make a turn of 0.5 s; -1
        // repeats it until OnClose kills it.
        mSequence = Tweens.Sequence()
            .Append(node.RotateTo(new Vector3(180, 0, 0), 0.25f))
            .Append(node.RotateTo(new Vector3(360, 0, 0), 0.25f))
            .Loops(-1)
            .SetTarget(node);
    }

    public override void OnClose()
    {
        base.OnClose();
        mSequence?.Kill(complete: true);
        mSequence = null;
    }
}
