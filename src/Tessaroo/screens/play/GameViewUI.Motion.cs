using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;

namespace Corvane.UI;

public sealed partial class GameViewUI
{
    /// <summary>Puts both panels off screen at once and the slot bar on its place above the hint button.</summary>
    private void PrepareComponentAnimPos()
    {
        Tweens.Kill(this);
        SetAnchored(top, mTopOuterPos);
        SetAnchored(bottom, mBottomOuterPos);
        if (SlotBar is { } bar)
        {
            bar.SetActive(true);
            PlaceSlotBar();
        }
    }

    private static void SetAnchored(Tessaroo.Engine.Scenes.Node node, Vector2 pos)
    {
        if (node.Rect is { } rect)
            rect.AnchoredPosition = pos;
    }

    private static Tessaroo.Engine.Scenes.Node? SlotBar => VazoZeroManager.Instance.GameView?.bottomBarTransform;

    /// <summary>The slot bar's world place: centred, a fixed height above the hint button and just in front of it.</summary>
    public void PlaceSlotBar()
    {
        if (SlotBar is not { } bar)
            return;
        var hint = tipsButton.Node.Position;
        bar.Position = new Vector3(0, hint.Y + SlotBarAboveHint, hint.Z - 1);
    }

    /// <summary>Both panels slide in; at their ends the band between them is measured (kept only the first time).</summary>
    public void EnterAnimImpl(Action? completion)
    {
        top.AnchorMoveTo(mTopOriginalPos, EnterSeconds).Ease(Ease.OutCubic).SetTarget(this).OnComplete(() =>
        {
            var topY = progressbarBorder.Position.Y - TopBorderBelowBar;
            LogManager.LogError("顶部下边界位置:", topY);
            CustomParam.Instance!.SaveTopBorderPosY(topY);
        });
        bottom.AnchorMoveTo(mBottomOriginalPos, EnterSeconds).Ease(Ease.OutCubic).SetTarget(this)
            .OnUpdate(PlaceSlotBar)
            .OnComplete(() =>
            {
                PlaceSlotBar();
                if (SlotBar is { } bar)
                {
                    var bottomY = bar.Position.Y + BottomBorderAboveBar;
                    LogManager.LogError("底部上边界位置:", bottomY);
                    CustomParam.Instance!.SaveBottomBorderPosY(bottomY);
                }

                completion?.Invoke();
            });
    }

    public void ExitAnimImpl(Action? completion)
    {
        top.AnchorMoveTo(mTopOuterPos, ExitSeconds).Ease(Ease.InQuint).SetTarget(this).OnUpdate(PlaceSlotBar);
        bottom.AnchorMoveTo(mBottomOuterPos, ExitSeconds).Ease(Ease.InQuint).SetTarget(this)
            .OnUpdate(PlaceSlotBar)
            .OnComplete(() => completion?.Invoke());
    }
}
