using System.Globalization;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Map;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>
/// The home page between levels: the current map's background, the coin and ticket bar, the star progress
/// toward the next map, the play button and the entries of the meta features with their red dots.
/// It keeps nothing of its own: every refresh reads the player record and the managers.
/// </summary>
public sealed partial class HomePageUI : UIWindowBase
{
    /// <summary>Seconds a locked bubble takes to fade in and out.</summary>
    public const float BubbleFadeSeconds = 0.3f;

    /// <summary>Seconds a locked bubble stays.</summary>
    public const float BubbleStaySeconds = 1f;

    public Button startGameButton = null!;
    public Label levelText = null!;
    public Button settingButton = null!;
    public Button piggyButton = null!;
    public Button noAdsButton = null!;
    public Button firstPurchaseButton = null!;
    public Image mapProgress = null!;
    public Image mapProgressbar = null!;
    public Label starText = null!;
    public Image leftImage = null!;
    public Image rightImage = null!;
    public Button wheelBtn = null!;
    public Label wheelLeftCount = null!;
    public Button challengeButton = null!;
    public Node challengeBubble = null!;
    public Image challengeRedTips = null!;
    public Button calendarBtn = null!;
    public Node calendarBubble = null!;
    public Image calendarRedTips = null!;
    public Button chrisBtn = null!;
    public Label chrisTimerText = null!;
    public Node chrisRedTips = null!;
    public CoinAndTicketBarUI barUI = null!;

    private IDisposable? mTimerDisposal;
    private readonly CompositeDisposable mBubbleTimers = [];

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnInit()
    {
        base.OnInit();
        // The background is drawn at design size; the UI root's scale must not enlarge it twice.
        if (bgMask?.Node.Rect is { } rect)
            rect.SizeDelta /= UIManager.Instance!.GetUIRootNodeScale();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SendNotification(NotiName.CHANGE_HOME_PAGE_BG, null);
        SendNotification(NotiName.UPDATE_HOME_PAGE_COIN, null);
        SendNotification(NotiName.UPDATE_HOME_PAGE_STAR, null);
        SendNotification(NotiName.PLAY_HOME_BG_MUSIC, null);
        RefreshChrisEntry();
        RefreshWheelBadge();
        ShowChallengeButtons();
        RefreshPurchaseButtons();
        UpdateMapIcons();
        RefreshRedTips();
        RefreshLevelText();
        VazoZero.Scripts.Ads.GameAdsManager.Instance.HideBanner();
        Tessaroo.App.FirstScreenPictures.RequestHomeWindows();
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs) => animComplete(this, callBack, objs);

    public override void OnUIDestroy()
    {
        mTimerDisposal?.Dispose();
        mBubbleTimers.Dispose();
        base.OnUIDestroy();
    }

    /// <summary>The current map's background: its animated scene when it has one, else its picture.</summary>
    public void RefreshBackground()
    {
        if (bgMask == null)
            return;
        if (UIHelper.GetAnimGameBg() is { } anim)
        {
            bgMask.Node.SetActive(false);
            anim.SetParent(bgMask.Node.Parent, worldPositionStays: false);
            anim.SetSiblingIndex(bgMask.Node.GetSiblingIndex() + 1);
            anim.LocalPosition = System.Numerics.Vector3.Zero;
            anim.LocalScale = System.Numerics.Vector3.One;
            return;
        }

        bgMask.Node.SetActive(true);
        if (UIHelper.GetGameBg() is { } sprite)
            bgMask.Sprite = sprite;
    }

    /// <summary>Stars earned inside the current map against what the next map costs; a full bar on the last map.</summary>
    public void UpdateStarProgress()
    {
        var next = MapManager.Instance.GetStarNumOfMoveNextMap();
        var shown = MapManager.Instance.GetCurMapDiaplayStar();
        if (next == -1)
        {
            mapProgressbar.FillAmount = 1;
            starText.Text = Tessaroo.App.Counts.Grouped(shown);
            return;
        }

        starText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", shown, next);
        mapProgressbar.FillAmount = next == 0 ? 1 : Math.Clamp((float)shown / next, 0, 1);
    }

    public void UpdateMapIcons()
    {
        if (MapManager.Instance.GetCurMapIcon() is { } left)
            leftImage.Sprite = left;
        if (MapManager.Instance.GetNextMapIcon() is { } right)
            rightImage.Sprite = right;
    }

    /// <summary>Spins left today; the badge shows while any is left.</summary>
    public void RefreshWheelBadge()
    {
        var used = User.UsedWheelCount;
        wheelLeftCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", ConstDefine.FREE_WHEEL_COUNT - used);
        wheelLeftCount.Node.Parent?.SetActive(used < ConstDefine.FREE_WHEEL_COUNT);
    }

    public void ShowChallengeButtons()
    {
        challengeButton.Node.SetActive(true);
        calendarBtn.Node.SetActive(true);
    }

    /// <summary>The offers' entries: each shows until its pack is bought.</summary>
    public void RefreshPurchaseButtons()
    {
        firstPurchaseButton.Node.Parent?.SetActive(!User.FirstPurchased);
        noAdsButton.Node.Parent?.SetActive(!User.HasPurchasedRemoveAds);
        piggyButton.Node.SetActive(!Piggy.PiggyHasPurchased && Piggy.CurPiggyOpened && User.CurLevel > ConstDefine.PIGGY_OPEN_LEVEL);
    }

    /// <summary>The piggy bank's entry after the piggy bank has changed: shown while it is open (a bought one is not).</summary>
    public void RefreshPiggyButton() => piggyButton.Node.SetActive(Piggy.CurPiggyOpened && User.CurLevel > ConstDefine.PIGGY_OPEN_LEVEL);

    private static VazoZero.Scripts.Piggy.PiggyVisibleHandler Piggy => VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance;

    /// <summary>The red dots: the challenge modes' dots follow their managers' rules, supplied with those modes.</summary>
    public void RefreshRedTips()
    {
        challengeRedTips.Node.SetActive(User.CurLevel > 9 && !Tessaroo.Challenge.ChallengeGameManager.Instance.ChallengeIsComplete());
        calendarRedTips.Node.SetActive(User.CurLevel >= ConstDefine.CALENDAR_UNLOCK_LEVEL && !VazoZero.Scripts.Game.CalendarChallengeManager.Instance.TodayIsCompleted());
        chrisRedTips.SetActive(VazoZero.Scripts.Activity.ChrisManager.Instance.CanGetBox());
    }

    public void UpdateCoins() => barUI.UpdateCoins();

    public void UpdateTickets() => barUI.UpdateTickets();

    /// <summary>The level the play button starts.</summary>
    public void RefreshLevelText()
    {
        levelText.Text = I18N.T("UI_GAMEPLAY_LEVEL") + " " + User.CurLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The holiday entry: shown with its countdown to midnight while the activity runs, and with its end text
    /// once it is over and its ending unseen (a tap then shows the ending, after which the entry goes).
    /// </summary>
    public void RefreshChrisEntry()
    {
        chrisBtn.Node.SetActive(false);
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
        if (VazoZero.Scripts.Activity.ChrisManager.Instance.IsInChris())
        {
            chrisBtn.Node.SetActive(true);
            chrisTimerText.Text = TimeTool.GetTimerFromTodayEnd();
            mTimerDisposal = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ =>
            {
                if (!chrisTimerText.IsDestroyed)
                    chrisTimerText.Text = TimeTool.GetTimerFromTodayEnd();
            });
        }
        else if (TimeTool.IsOutChris() && !User.IsViewChrisEnd && User.CurLevel >= VazoZero.Scripts.Activity.ChrisManager.OpenLevel)
        {
            chrisBtn.Node.SetActive(true);
            chrisTimerText.Text = I18N.T("UI_CHRIST_FINISHED");
        }
    }

    /// <summary>Fades a locked bubble in, keeps it a second and fades it out; <paramref name="done"/> runs when it has gone.</summary>
    public void PlayBubble(Node bubble, Action done)
    {
        bubble.TransparentChildren();
        bubble.SetActive(true);
        bubble.FadeToChildren(1, BubbleFadeSeconds, Ease.Linear, () =>
            mBubbleTimers.Add(Observable.Timer(TimeSpan.FromSeconds(BubbleStaySeconds)).Subscribe(_ =>
            {
                if (bubble.IsDestroyed)
                    return;
                bubble.FadeToChildren(0, BubbleFadeSeconds, Ease.Linear, () =>
                {
                    done();
                    bubble.SetActive(false);
                    bubble.OpaqueChildren();
                });
            })));
    }
}
