using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Wheel;

namespace Corvane.UI;

/// <summary>One slot of the wheel: its prize kind and count, the glow of a win and the sweep that shows its prize growing.</summary>
public sealed class WheelItem : Component
{
    /// <summary>How far a highlighted slot rises in sorting order.</summary>
    public const int ORDER = 3;

    public ItemType itemType;
    public Label countText = null!;
    public Image glow = null!;
    public Image fanImage = null!;
    public Image refreshPar = null!;

    private Vector2 mPos;
    private bool mPosTaken;
    private int mCount;
    private int mRaised;

    public int Count => mCount;

    protected override void Start() => TakeFanPosition();

    private void TakeFanPosition()
    {
        if (mPosTaken || fanImage.Node.Rect is not { } rect)
            return;
        mPos = rect.AnchoredPosition;
        mPosTaken = true;
    }

    /// <summary>Shows a count; a growth by one step first swells the label, then shows the new number.</summary>
    public void SetCount(int index, int count)
    {
        var old = mCount;
        mCount = count;
        var text = WheelRules.CountText(index, count);
        if (old != 0 && (count == old + 1 || count == old + 100))
        {
            Tweens.Kill(countText);
            Tweens.Sequence().SetTarget(countText)
                .Append(countText.Node.ScaleTo(1.2f, 0.5f).Ease(Ease.OutBack))
                .Then(() => countText.Text = text)
                .Append(countText.Node.ScaleTo(1f, 0.1f).Ease(Ease.InBack));
            return;
        }

        countText.Text = text;
    }

    /// <summary>Draws the slot above its neighbours (the glow and sweep must not hide under the next slot).</summary>
    public void Highlight()
    {
        mRaised++;
        var canvas = Node.GetOrAddComponent<Canvas>();
        var holder = Node.Parent?.GetComponentInParent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = holder?.SortingLayerName ?? canvas.SortingLayerName;
        canvas.SortingOrder = (holder?.SortingOrder ?? 0) + ORDER * mRaised;
    }

    public void Lower()
    {
        mRaised = Math.Max(0, mRaised - 1);
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder -= ORDER;
            if (mRaised == 0)
                canvas.OverrideSorting = false;
        }
    }

    public void ShowGlow(bool on) => glow.Node.SetActive(on);

    /// <summary>The light sweeps out over the slot with a burst of sparkles; the slot goes back down at the end.</summary>
    public void MoveFanImage()
    {
        if (fanImage.Node.Rect is not { } rect)
        {
            Lower();
            return;
        }

        TakeFanPosition();
        rect.AnchoredPosition = mPos;
        fanImage.Alpha = 1;
        fanImage.Node.SetActive(true);
        refreshPar.Node.SetActive(false);
        Tweens.Sequence().SetTarget(this)
            .Append(fanImage.Node.AnchorMoveTo(new Vector2(mPos.X, 0), 0.5f).Ease(Ease.OutQuint))
            .InsertCallback(0.01f, () =>
            {
                refreshPar.Node.SetActive(true);
                refreshPar.Alpha = 1;
                refreshPar.Node.LocalScale = new Vector3(0.4f, 0.4f, 1);
                refreshPar.Node.ScaleTo(1.2f, 0.5f).SetTarget(this);
                refreshPar.FadeTo(0, 0.7f).Ease(Ease.InQuad).SetTarget(this);
            })
            .Append(fanImage.FadeTo(0, 0.2f).Ease(Ease.Linear))
            .Then(() =>
            {
                fanImage.Node.SetActive(false);
                refreshPar.Node.SetActive(false);
                Lower();
            });
    }
}
