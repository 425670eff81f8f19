using Tessaroo.App;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.DailyGift;

namespace Corvane.UI;

/// <summary>
/// The daily gift: seven days in a row, the day that can be taken shaking. Tapping it opens the box, and a
/// second later the reward window grants the day's gift and this window leaves; it has no close button.
/// </summary>
public sealed partial class DailyGiftView : UIWindowBase
{
    /// <summary>Seconds between the tap and the gift: the box's opening plays meanwhile.</summary>
    public const float OpenSeconds = 1f;

    public List<DailyGiftBox> boxList = [];
    public Image titleImage = null!;
    public Image themeReward = null!;
    public Action? mCloseCallback;

    // Set by the tap that takes today's gift: any later tap of this showing gives nothing.
    private bool mTaking;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnOpen()
    {
        base.OnOpen();
        mTaking = false;
        SetTitle();
        var k = User.CurGiftBoxIndex;
        var ready = DailyGiftManager.CanTakeToday();
        for (var d = 1; d <= boxList.Count; d++)
            boxList[d - 1].SetState(StateOf(d, k, ready));
        themeReward.Node.SetActive(!User.CurUnlockTileTheme.Contains(DailyGiftRewards.ThemeOfDay7));
    }

    /// <summary>A day's box: taken before the next day, ready or taken on it, not yet after it.</summary>
    public static BoxState StateOf(int day, int nextDay, bool midnightPassed) =>
        day < nextDay ? BoxState.HasGotten
        : day > nextDay ? BoxState.CantGet
        : midnightPassed ? BoxState.CanGet : BoxState.HasGotten;

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        if (args is [Action callback, ..])
            mCloseCallback = callback;
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        base.ExitAnim((window, cb, o) =>
        {
            animComplete(window, cb, o);
            mCloseCallback?.Invoke();
        }, callBack, objs);

    /// <summary>The tap on a day: only the day that can be taken, once, and only after a local midnight.</summary>
    public void TakeGift(DailyGiftBox box)
    {
        if (mTaking || box.boxState != BoxState.CanGet)
            return;
        mTaking = true;
        if (!DailyGiftManager.CanTakeToday())
        {
            // The clock went back past the last gift's midnight while the window was up: nothing can be taken
            // today, and a window without a close button would hold the player. The day reads as taken, and
            // the window leaves without a gift.
            box.SetState(BoxState.HasGotten);
            SendNotification(NotiName.CLOSE_DAILY_GIFT_VIEW, null);
            return;
        }

        box.animBox.PlayOpen();
        CommonUtils.DealyExec(OpenSeconds, Grant);
    }

    /// <summary>The day's gift, with the seventh day's theme, is the player's in the frame the day is taken.</summary>
    private void Grant()
    {
        var k = User.CurGiftBoxIndex;
        var reward = DailyGiftRewards.For(k, n => Tessaroo.Engine.Core.Chance.Range(0, n));
        var day = DailyGiftRewards.Day(k);
        var theme = day == DailyGiftRewards.Days && !User.CurUnlockTileTheme.Contains(DailyGiftRewards.ThemeOfDay7);
        if (theme)
            User.CurUnlockTileTheme = [.. User.CurUnlockTileTheme, DailyGiftRewards.ThemeOfDay7];
        RewardWindow.Open(reward, ChapRewardUI.DailyGift, () => AfterReward(theme));
        SendNotification(NotiName.CLOSE_DAILY_GIFT_VIEW, null);
        User.LastOpenGiftTime = TimeTool.GetCurTimeStamp();
        User.CurGiftBoxIndex = k + 1;
    }

    /// <summary>When the reward window has gone, a theme that the gift unlocked is offered.</summary>
    private static void AfterReward(bool theme)
    {
        if (!theme)
            return;
        var unlock = UIManager.Instance!.OpenUIWindow<ThemeUnlockView>(null, true, []);
        UIHelper.PopOnWinUIHandler(unlock, 500, 0);
    }

    private void SetTitle()
    {
        var lang = User.Language;
        if (lang is not (LanguageCode.English or LanguageCode.French or LanguageCode.German or LanguageCode.Portuguese))
            return;
        titleImage.SetSprite("tex_dg_title_" + I18N.Column(lang, ("en", "de", "fr", "pt")), KitSprites.Atlas);
    }
}
