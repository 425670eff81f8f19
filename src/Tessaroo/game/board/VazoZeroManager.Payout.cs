using Corvane;
using Corvane.UI;
using Tessaroo.App;
using VazoZero.Scripts.Map;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    /// <summary>
    /// Pays a won normal level in the frame of its win, all in one save: the earned coins, the stars, the
    /// level box's step, the chapter bonus when the stars complete the chapter, and the mark of the level's
    /// owed rise. A stop at any moment after keeps all of it, and the level is not played again.
    /// </summary>
    private void PayNormalWin()
    {
        // The win screen flies one star at least, and each star it flies is one credited.
        var stars = GameWinUI.Layout(ScoreComputer.Instance.CurLevelStars);
        var coins = mSingleUseData.earnCoins;
        var boxBefore = User.CurBoxProgress;
        var chapterBefore = MapManager.Instance.GetCurMapDiaplayStar();
        var need = MapManager.Instance.GetStarNumOfMoveNextMap();

        ItemManager.Instance.AddCoin(coins);
        GameLogManager.Instance.SendGetCoinsLog(coins, "gamewin");
        User.Stars = (int)Math.Min((long)User.Stars + stars, int.MaxValue);
        User.CurBoxProgress = Math.Clamp(boxBefore + 1, 0, GameWinUI.FullStep);

        // The star that reaches the chapter's need completes it; the last chapter has no need.
        RewardDataWrapper? bonus = null;
        mSingleUseData.isNeedMoveNextMap = need > 0 && chapterBefore < need && chapterBefore + stars >= need;
        if (mSingleUseData.isNeedMoveNextMap)
        {
            User.FirstChangeMapLevel = User.CurLevel == int.MaxValue ? int.MaxValue : User.CurLevel + 1;
            bonus = GameMapUIMediator.ChapterBonus();
            ItemManager.Instance.CreditReward(bonus, GameMapUIMediator.ChapterBonusPosition);
        }

        mSingleUseData.payout = new WinPayout(coins, stars, boxBefore, chapterBefore, bonus);
        User.MarkLevelWon();
    }
}
