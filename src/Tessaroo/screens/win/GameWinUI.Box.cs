using Tessaroo.App;
using Tessaroo.Engine.Tweening;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    /// <summary>Fill of the box bar at each of its seven steps; step 7 is full.</summary>
    public static readonly float[] mBoxProgress = [0, 0.125f, 0.275f, 0.42f, 0.575f, 0.725f, 0.88f, 1];

    public const int FullStep = 7;

    private static UserProxy Player => TileFacade.Instance.UserProxy!;

    /// <summary>The bar at the step before this win's: the win has saved its step, which the bar then fills to.</summary>
    public void UpdateBoxProgress()
    {
        progressImage.FillAmount = mBoxProgress[Math.Clamp(Payout?.BoxStepBefore ?? Player.CurBoxProgress, 0, FullStep)];
    }

    /// <summary>
    /// The win's step shown (saved already with the win); the step that fills the bar sends the box flying and holds the touch lock until it opens.
    /// That step takes the lock and puts the ways on aside as the fill begins, not as it ends: the star show's
    /// lock is given back during the fill, and a tap on "next" then would leave with the box still to fly.
    /// </summary>
    public void PlayBoxProgress()
    {
        // One step per showing, however often the star show has ended.
        if (mShow.BoxStepped)
            return;
        mShow.BoxStepped = true;
        var next = Math.Clamp(Player.CurBoxProgress, 0, FullStep);
        if (next == FullStep)
        {
            UIManager.Instance!.LockTouch();
            SetMoveButtonsShown(false);
        }

        progressImage.FillTo(mBoxProgress[next], 0.5f).Ease(Ease.OutCirc).SetTarget(this).OnComplete(() =>
        {
            if (next != FullStep)
                return;
            boxHandler.PlayBoxFly();
            CommonUtils.DealyExec(0.3f, () => progressImage.Node.Parent?.Parent?.FadeToChildren(0, 0.3f, Ease.OutCirc, null));
        });
    }

    /// <summary>
    /// The ways on step aside while the level box holds the middle of the screen, and come back after; the
    /// earned coins make room too, since the box and its reward stand where they are shown.
    /// </summary>
    public void SetMoveButtonsShown(bool shown)
    {
        earnCoinInfo.SetActive(shown);
        foreach (var button in new[] { nextButton, returnHomePageButton })
            button.Node.SetActive(shown);
        watchRVButton.Node.SetActive(shown && mWonLevel >= BonusLevel && !mShow.BonusTaken);
    }
}
