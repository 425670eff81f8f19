/*
 * Shows one goal's progress. InitTarget binds the counter to a type and resets its look;
 * UpdateTargetNum then ignores other types, because ChallengeGameView offers each update to the
 * whole list of counters. A count above zero pops the node and rewrites the number, while zero or
 * less swaps the number for the tick.
 */
using System.Globalization;
using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

/// <summary>One target counter over the board: the type's icon and the count still to collect, or a tick once met.</summary>
public sealed class ChallengeTarget : Component
{
    private const float RestScale = 0.8f;

    public SpriteRenderer targetIcon = null!;
    public SpriteRenderer targetCompleted = null!;
    public Label targetNum = null!;
    /// <summary>
    /// Stays -1 until InitTarget runs; CompleteTarget leaves it set, so a finished counter still
    /// matches its type.
    /// </summary>
    private int mCurType = -1;

    public int TargetType => mCurType;

    public void InitTarget(TargetSt target)
    {
        mCurType = target.type;
        targetCompleted.Node.SetActive(false);
        // The label's parent is the pill frame, so frame and number show and hide together.
        targetNum.Node.Parent!.SetActive(true);
        targetIcon.Sprite = AssetLoader.LoadSprite($"icon{target.type}", VazoZeroConst.Res.ATLAS_TILES_1);
        targetNum.Text = target.num.ToString(CultureInfo.InvariantCulture);
        // A pop still running from an earlier update would overwrite the scale set next.
        Tweens.Kill(Node);
        Node.LocalScale = new Vector3(RestScale, RestScale, 1);
    }

    public void UpdateTargetNum(TargetSt target)
    {
        if (target.type != mCurType)
            return;
        if (target.num <= 0)
        {
            CompleteTarget();
            return;
        }

        Tweens.Kill(Node);
        // SetTarget ties the sequence to Node, which lets Tweens.Kill(Node) find it when updates
        // come quickly.
        Tweens.Sequence()
            .Append(Node.ScaleTo(0.9f, 0.25f).Ease(Ease.OutCirc))
            .Append(Node.ScaleTo(RestScale, 0.15f).Ease(Ease.InCubic))
            .SetTarget(Node);
        targetNum.Text = target.num.ToString(CultureInfo.InvariantCulture);
    }

    public void CompleteTarget()
    {
        targetNum.Node.Parent!.SetActive(false);
        targetCompleted.Node.SetActive(true);
    }
}
