/*
 * Moves the selection of the tab bar. OnRegister records each icon's resting height, puts the
 * starting tab into its selected look and gives the tabs their buttons. A tap then runs
 * ImageClickCallback, which updates the two indices, tweens sizes, scales and heights, and sends
 * the pager its move. The bar's LateUpdate places the tabs from their changing widths, so the
 * tweens here leave tab positions alone and the highlight follows them.
 */
using System.Numerics;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>Selects a tab on a tap and tells the pager how many pages to move.</summary>
public sealed class GameNaviBarUIMediator(GameNaviBarUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameNaviBarUIMediator";

    public const float TabSeconds = 0.4f;
    public const float HighlightSeconds = 0.55f;
    public const float IconLift = 100;
    public const float SelectedScale = 1.7f;
    /// <summary>
    /// Both sizes repeat those the template builds with, so a tab returns to the size it began
    /// with.
    /// </summary>
    public static readonly Vector2 SelectedSize = new(426, 224);
    public static readonly Vector2 TabSize = new(213, 224);

    /// <summary>
    /// Resting heights by tab index, read before the lift is applied, so a deselected icon has a
    /// fixed height to return to.
    /// </summary>
    public readonly List<float> mForeImageOriginalPosY = [];
    public int mCurSelectIndex = 2;
    public int mLastSelectIndex = 2;

    public GameNaviBarUI View => (GameNaviBarUI)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        for (var i = 0; i < View.bgImages.Count; i++)
        {
            var icon = View.foreImages[i];
            var y = icon.Node.MakeRect().AnchoredPosition.Y;
            mForeImageOriginalPosY.Add(y);
            if (i == 2)
            {
                icon.Node.LocalScale = new Vector3(SelectedScale, SelectedScale, 0);
                icon.Node.MakeRect().AnchoredPosition = icon.Node.MakeRect().AnchoredPosition with { Y = y + IconLift };
            }

            var index = i;
            // A tab answers the tap without the click sound.
            var button = View.bgImages[i].Node.GetComponent<Button>() ?? View.bgImages[i].Node.AddComponent<Button>();
            button.OnClick.Subscribe(_ => ImageClickCallback(index));
        }
    }

    public void ImageClickCallback(int index)
    {
        // The lift below is added to the icon's present height, so without this return a second
        // tap on the selected tab would raise it again.
        if (index == mCurSelectIndex)
            return;
        mLastSelectIndex = mCurSelectIndex;
        mCurSelectIndex = index;
        for (var i = 0; i < View.bgImages.Count; i++)
        {
            var bg = View.bgImages[i].Node;
            var icon = View.foreImages[i].Node;
            var rect = bg.MakeRect();
            if (i == index)
            {
                // The tab's x is not final at the tap, because LateUpdate shifts it as widths
                // change: going from tab 2 to tab 4, its centre moves from 532.5 to 426. Each step
                // therefore aims the highlight at the tab's position of that moment.
                Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, SelectedSize, TabSeconds)
                    .OnUpdate(() =>
                    {
                        if (View.bgSelected.Node is { } hl)
                            AnchorXTo(hl, rect.AnchoredPosition.X, HighlightSeconds);
                    })
                    .SetTarget(bg);
                // Old index minus new, so a move to the right is negative: from 2 to 4 sends -2,
                // from 2 to 0 sends 2.
                SendNotification(NotiName.MOVE_TAB_PAGE, mLastSelectIndex - mCurSelectIndex);
                icon.ScaleTo(new Vector3(SelectedScale, SelectedScale, 0), TabSeconds);
                AnchorYTo(icon, icon.MakeRect().AnchoredPosition.Y + IconLift, TabSeconds);
            }
            else
            {
                // Runs for the tabs that were not selected either, which brings back one whose
                // earlier tween was still under way.
                Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, TabSize, TabSeconds).SetTarget(bg);
                icon.ScaleTo(new Vector3(1, 1, 0), TabSeconds);
                AnchorYTo(icon, mForeImageOriginalPosY[i], TabSeconds);
            }
        }
    }

    /// <summary>
    /// Reads the position afresh at each step and replaces X alone, so a change to Y in the
    /// meantime is kept. AnchorYTo does the same the other way round.
    /// </summary>
    private static void AnchorXTo(Tessaroo.Engine.Scenes.Node node, float x, float seconds)
    {
        var rect = node.MakeRect();
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, seconds).SetTarget(node);
    }

    private static void AnchorYTo(Tessaroo.Engine.Scenes.Node node, float y, float seconds)
    {
        var rect = node.MakeRect();
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, seconds).SetTarget(node);
    }
}
