using Corvane;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>The level's clear score and the stars it reaches: thresholds at a third, two thirds and all of the level's triples.</summary>
public sealed class ScoreComputer : Singleton<ScoreComputer>
{
    private const float OneThird = 1f / 3;
    private const float TwoThirds = 2f / 3;

    private int mCurClearScore;
    private int mCurLevelMaxScore;
    private int mCurLevelStars;
    private int mStar1Score;
    private int mStar2Score;
    private int mStar3Score;

    private ScoreComputer()
    {
    }

    public int CurLevelStars => mCurLevelStars;

    /// <summary>Starts a level of this many triples: score and stars 0.</summary>
    public void SetTileGroupNum(int tileGroupNum)
    {
        mCurClearScore = 0;
        mCurLevelStars = 0;
        ComputeStarScore(tileGroupNum);
    }

    public void ComputeStarScore(int tileGroupNum)
    {
        mCurLevelMaxScore = tileGroupNum * ConstDefine.SCORE_PER_CLEAR;
        mStar1Score = (int)(mCurLevelMaxScore / 3f);
        mStar2Score = (int)(2f * mCurLevelMaxScore / 3f);
        mStar3Score = mCurLevelMaxScore;
    }

    public void AddClearScore(int addScore)
    {
        mCurClearScore = Saturating.Add(mCurClearScore, addScore);
        TileFacade.Instance.SendNotification(NotiName.UPDATE_STAR_PROGRESS, ComputeStarRate());
    }

    /// <summary>The star bar's fill, 0 to 1; also sets the stars reached.</summary>
    public float ComputeStarRate()
    {
        var (rate, stars) = StarRate(mCurClearScore, mStar1Score, mStar2Score, mStar3Score);
        mCurLevelStars = stars;
        return rate;
    }

    public int ComputeStarNum()
    {
        mCurLevelStars = StarRate(mCurClearScore, mStar1Score, mStar2Score, mStar3Score).Stars;
        return mCurLevelStars;
    }

    public int GetTotalScore() => mCurClearScore;

    /// <summary>The fill and stars of a score against three thresholds; each star fills a third of the bar.</summary>
    public static (float Rate, int Stars) StarRate(int s, int s1, int s2, int s3)
    {
        if (s < s1)
            return (s * OneThird / s1, 0);
        if (s < s2)
            return (OneThird + (s - s1) * OneThird / (s2 - s1), 1);
        if (s < s3)
            return (TwoThirds + (s - s2) * OneThird / (s3 - s2), 2);
        return (1, 3);
    }
}
