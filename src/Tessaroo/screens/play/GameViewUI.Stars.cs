using Tessaroo.Engine.Tweening;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

public sealed partial class GameViewUI
{
    /// <summary>The bar's fill slides to the rate, then the stars reached light up.</summary>
    public void UpdateStarProgress(float rate)
    {
        Tweens.Kill(starProgressbar);
        starProgressbar.FillTo(rate, StarFillSeconds).Ease(Ease.OutCubic).SetTarget(starProgressbar)
            .OnComplete(() => PlayStarAnimation(ScoreComputer.Instance.CurLevelStars));
    }

    /// <summary>Lights every star above the ones already lit, up to <paramref name="stars"/>; 0 only resets the count.</summary>
    public void PlayStarAnimation(int stars)
    {
        var k = mCurPlayStarNum;
        if (stars != 0 && k >= stars)
            return;
        for (var n = k + 1; n <= Math.Min(stars, 3); n++)
            Stars[n - 1].Play(StarPip.Light);
        mCurPlayStarNum = stars;
    }

    /// <summary>
    /// On open: the bar, the stars and the score as they stand, at once, without the light-up. A shuffle opens
    /// the screen again mid-level, so the score is shown also while it is short of the first star.
    /// </summary>
    private void UpdateStarProgressDirectly()
    {
        var rate = ScoreComputer.Instance.ComputeStarRate();
        if (rate <= 0)
            return;
        starProgressbar.FillAmount = rate;
        UpdateScore();
        var stars = ScoreComputer.Instance.CurLevelStars;
        if (stars <= 0)
            return;
        mCurPlayStarNum = stars;
        for (var n = 1; n <= 3; n++)
            Stars[n - 1].Play(n <= stars ? StarPip.Shown : StarPip.Reset);
    }
}
