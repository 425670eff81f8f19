/*
 * Keeps the combo count and reports its score: assigning CurComboCount clamps the count and sends
 * the matching entry of the score table. The constructor loads both tables, and the length of the
 * time table sets the cap.
 */
using Corvane.Table;
using Tessaroo.App;

namespace Tessaroo.Game;

/// <summary>The level's combo count: one more at every clear, up to the configured cap; its score goes to the play screen.</summary>
public sealed class ComboCounter
{
    private int mCurComboCount;
    private readonly List<int> mComboScoreList = [];
    private readonly List<int> mComboTimeList = [];

    public ComboCounter() => LoadComboCountConfig();

    public int CurComboCount
    {
        get => mCurComboCount;
        set
        {
            mCurComboCount = Math.Clamp(value, 0, ConstDefine.MAX_COMBO_NUM);
            // Count 1 uses the first entry; 0, or a count beyond either table, sends nothing.
            if (mCurComboCount > 0 && mComboTimeList.Count >= mCurComboCount && mComboScoreList.Count >= mCurComboCount)
                TileFacade.Instance.SendNotification(NotiName.UPDATE_COMBO_SCORE, mComboScoreList[mCurComboCount - 1]);
        }
    }

    public void LoadComboCountConfig()
    {
        mComboScoreList.Clear();
        mComboTimeList.Clear();
        // A missing row leaves its list empty; without times the cap is 0.
        if (TableManager.GetGameconfigByID(1)?.IntArray is { } scores)
            mComboScoreList.AddRange(scores);
        if (TableManager.GetGameconfigByID(2)?.IntArray is { } times)
            mComboTimeList.AddRange(times);
    }

    public void ComboCountIncrease()
    {
        CurComboCount = mCurComboCount + 1;
        MaxComboLimit();
    }

    public void MaxComboLimit()
    {
        // Assigning through the property can send the last score again, so clears at the cap still
        // report one.
        if (mCurComboCount >= mComboTimeList.Count)
            CurComboCount = mComboTimeList.Count;
    }

    public void ResetData() => CurComboCount = 0;
}
