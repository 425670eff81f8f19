using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// The play screen over the board: level, score, star bar, combo, the three tools and the pause and bonus
/// buttons. Its panels slide in and out with the level, the slot bar rides on the bottom one, and its first
/// entry measures the free band between them for the board's layout.
/// </summary>
public sealed partial class GameViewUI : UIWindowBase
{
    /// <summary>Screen height over width below which the top panel is made compact.</summary>
    public const float CompactRatio = 1.82f;
    public const float EnterSeconds = 0.5f;
    public const float ExitSeconds = 0.3f;
    public const float StarFillSeconds = 0.5f;

    /// <summary>World units from the hint button up to the slot bar, and from the slot bar up to the band's lower edge.</summary>
    public const float SlotBarAboveHint = 2.3f;
    public const float BottomBorderAboveBar = 0.71f;

    /// <summary>World units from the star bar's frame down to the band's upper edge.</summary>
    public const float TopBorderBelowBar = 0.8f;

    public Button undoButton = null!, tipsButton = null!, againButton = null!;
    public Image undoLock = null!, tipsLock = null!, againLock = null!;
    public Button undoItemAddBtn = null!, tipsItemAddBtn = null!, againItemAddBtn = null!;
    public Label undoItemNumText = null!, tipsItemNumText = null!, againItemNumText = null!;
    public Image undoItemInfinite = null!, tipsItemInfinite = null!, againItemInfinite = null!;
    public Button pauseButton = null!, watchRvButton = null!;
    public Label levelText = null!, scoreText = null!, comboScoreText = null!, timerText = null!, dateText = null!;
    public Image starProgressbar = null!;
    public StarPip starAnimator1 = null!, starAnimator2 = null!, starAnimator3 = null!;
    public Node top = null!, bottom = null!, progressbarBorder = null!, normalNode = null!, calendarNode = null!;
    public Image buttonBoxBg = null!;

    public Vector2 mTopOriginalPos = new(0, -900);
    public Vector2 mBottomOriginalPos = new(0, 100);
    public Vector2 mTopOuterPos = new(0, -50);
    public Vector2 mBottomOuterPos = new(0, -700);
    public int mCurPlayStarNum;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnInit()
    {
        base.OnInit();
        DynamicAdpTopbar();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        DestroyCalendarTimer();
        HandleTopVisible(RootGameView.CurrentGameType);
        ResetLastGameData();
        UpdateStarProgressDirectly();
        SendNotification(NotiName.UPDATE_GAME_VIEW_LEVEL, User.CurLevel);
        PrepareComponentAnimPos();
        ItemLockHandler();
        HandleFirstTimeAddNoti();
    }

    public override void OnClose()
    {
        base.OnClose();
        timerText.Text = "00:00";
        DestroyCalendarTimer();
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        EnterAnimImpl(() => animComplete(this, callBack, objs));

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) =>
        ExitAnimImpl(() => animComplete(this, callBack, objs));

    public override void OnCompleteExitAnim()
    {
        base.OnCompleteExitAnim();
        ResetLastGameData();
    }

    public void UpdateLevelNum(int level)
    {
        levelText.Text = I18N.T("UI_GAMEPLAY_LEVEL") + " " + level;
    }

    public void UpdateScore()
    {
        scoreText.Text = Tessaroo.App.Counts.Grouped(VazoZeroManager.Instance.SingleUseData.earnScore);
    }

    /// <summary>Shows the combo's bonus under the star bar, worded so that it is not taken for the score above it.</summary>
    public void UpdateComboScore(int score)
    {
        if (score > 0)
            comboScoreText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, I18N.T("UI_GAME_COMBO"), score);
    }

    /// <summary>The compact and notch adjustments of the top panel, once at creation.</summary>
    private void DynamicAdpTopbar()
    {
        if (top.Rect is not { } rect)
            return;
        if (CustomParam.Instance!.screenRatio < CompactRatio)
        {
            top.LocalScale = new Vector3(0.9f, 0.9f, 1);
            Shift(progressbarBorder, -34, 0);
            Shift(buttonBoxBg.Node, 49, 0);
            rect.AnchoredPosition += new Vector2(0, 100);
            mTopOriginalPos = rect.AnchoredPosition;
        }

        if (CustomParam.isNotchScreen)
        {
            mTopOriginalPos = rect.AnchoredPosition - new Vector2(0, ConstDefine.NOTCH_SCR_DOWN_SHIFT);
            rect.AnchoredPosition = mTopOriginalPos;
        }
    }

    private static void Shift(Node node, float x, float y)
    {
        if (node.Rect is { } r)
            r.AnchoredPosition += new Vector2(x, y);
    }

    private void HandleTopVisible(GameType type)
    {
        if (type == GameType.Normal)
        {
            normalNode.SetActive(true);
            levelText.Node.SetActive(true);
            calendarNode.SetActive(false);
            ShowScore(true);
        }
        else if (type == GameType.Calendar)
        {
            ShowCalendarView();
        }
    }

    /// <summary>Hides the calendar's timer and date.</summary>
    public void HideCalendarView() => calendarNode.SetActive(false);

    private void ResetLastGameData()
    {
        scoreText.Text = "0";
        comboScoreText.Text = "";
        Tweens.Kill(starProgressbar);
        starProgressbar.FillAmount = 0;

        mCurPlayStarNum = 0;
        foreach (var star in Stars)
            star.Play(StarPip.Reset);
    }

    private StarPip[] Stars => [starAnimator1, starAnimator2, starAnimator3];

    private void HandleFirstTimeAddNoti()
    {
        if (User.PopNoti || User.CurLevel < 3)
            return;
        User.PopNoti = true;
        NativeManager.Instance.RequestNotificationPermissionOnAndroid13();
    }
}
