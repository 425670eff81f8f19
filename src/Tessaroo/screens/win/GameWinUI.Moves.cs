using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.Screens;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Map;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    /// <summary>After the close: the level goes up, then the chapter change or the next level.</summary>
    private void GoNext()
    {
        RaiseLevel();
        if (ChangeChapter())
            return;
        if (UIManager.Instance!.GetUI<GameMapUI>() == null)
        {
            GameAdsManager.Instance.ShowInterAds("gamewin");
            EventManager.Send(new GameEvents.NextLevel());
        }
    }

    private void GoHome()
    {
        RaiseLevel();
        if (ChangeChapter())
            return;
        Action openHome = () =>
        {
            UIManager.Instance!.OpenUIWindow<HomePageUI>(null, false, []);
            GameAdsManager.Instance.ShowInterAds("backhome");
        };
        UIManager.Instance!.OpenUIWindow<ScreenTransitionCircle>((_, _) => { }, true, [null!, openHome]);
    }

    /// <summary>The level's owed rise: its goods were credited with the win.</summary>
    private static void RaiseLevel()
    {
        TileFacade.Instance.UserProxy!.RaiseLevel();
        TileFacade.Instance.SaveUser();
    }

    /// <summary>When this win completed the chapter: the world map opens to show the next one.</summary>
    private bool ChangeChapter()
    {
        var data = VazoZeroManager.Instance.SingleUseData;
        if (!data.isNeedMoveNextMap)
            return false;
        var user = TileFacade.Instance.UserProxy!;
        var index = MapManager.Instance.ComputeCurrentMapIndex();
        GameLogManager.Instance.SendChapterChangeLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChapterChange{0}", index), user.CurLevel);
        UIManager.Instance!.OpenUIWindow<GameMapUI>((_, _) =>
        {
            SendNotification(NotiName.UNLOCK_NEW_MAP, null);
            data.isNeedMoveNextMap = false;
            SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.1f);
            SendNotification(NotiName.PLAY_SOUND, ScreenSounds.ChapterFinish);
        }, true, []);
        return true;
    }
}
