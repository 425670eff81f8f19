/*
 * Shows the holiday window in one of two forms, running or ended. OnInit records the resting poses
 * of the box pictures; after that, OnOpen stops any earlier countdown and asks the rules which
 * form applies. ShowRunning paints boxes, button, text and bar from the player record and starts a
 * one-second timer, while ShowEnding clears the day's record and notes that the ending has been
 * seen. OnClose and OnUIDestroy both stop the timer, so it does not outlive the window.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.Activity;

namespace Corvane.UI;

/// <summary>
/// The Christmas activity: today's points toward three gift boxes, the time left in the day, and the way to
/// play or to open a ready box. After the activity's dates it shows its ending once.
/// </summary>
public sealed partial class ChrisActivityView : UIWindowBase
{
    public Button close = null!, play = null!;
    public Label timerText = null!, descText = null!, playText = null!;
    public Image boxProgress = null!;
    public GiftAnimBox box1 = null!, box2 = null!, box3 = null!;
    public Image boxOpenBg = null!;
    public Image box1Image = null!, box2Image = null!, box3Image = null!;
    public Node animTimer = null!, staticTimer = null!;

    /// <summary>
    /// The running countdown, or null. Dispose of it before storing another, or both would go on
    /// writing to the same label.
    /// </summary>
    private IDisposable? mTimerDisposal;
    private Pose mBox1OriPos, mBox2OriPos, mBox3OriPos;
    public int mCurOpenBox;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static ChrisManager Rules => ChrisManager.Instance;

    public override void OnInit()
    {
        base.OnInit();
        (mBox1OriPos, mBox2OriPos, mBox3OriPos) = (Pose.Of(box1Image.Node), Pose.Of(box2Image.Node), Pose.Of(box3Image.Node));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        boxOpenBg.Node.SetActive(false);
        // Stopped before the choice below, since ShowRunning is alone in starting a new one: a
        // leftover tick would write a countdown over the ending's text.
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
        // Neither case may hold, for example below level 25 during the dates or once the ending
        // has been seen; the texts and boxes then stay as they were.
        if (Rules.IsInChris())
            ShowRunning();
        else if (TimeTool.IsOutChris() && !User.IsViewChrisEnd)
            ShowEnding();
    }

    public override void OnClose()
    {
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
        base.OnClose();
    }

    public override void OnUIDestroy()
    {
        mTimerDisposal?.Dispose();
        base.OnUIDestroy();
    }

    /// <summary>
    /// Boxes are numbered 1 to 3. Another number gives null here and in BoxImage, but BoxRest
    /// answers it with box 3's pose.
    /// </summary>
    public GiftAnimBox? Box(int n) => n switch { 1 => box1, 2 => box2, 3 => box3, _ => null };

    public Image? BoxImage(int n) => n switch { 1 => box1Image, 2 => box2Image, 3 => box3Image, _ => null };

    /// <summary>Where box <paramref name="n"/> rests in the panel, at its own size.</summary>
    public Pose BoxRest(int n) => n switch { 1 => mBox1OriPos, 2 => mBox2OriPos, _ => mBox3OriPos };

    private void ShowRunning()
    {
        play.Node.SetActive(true);
        SetPlayText("UI_START_GAME");
        for (var n = 1; n <= 3; n++)
        {
            if (ChrisManager.IsOpened(n))
                Box(n)?.PlayOpenedState();
            else
                Box(n)?.PlayIdle();
        }

        // Comes after the loop because the shake replaces the idle state just set. With 14 points
        // and no box opened, boxes 1 and 2 are both ready, yet just box 1 shakes.
        var first = Rules.FirstOpenable();
        if (first > 0)
        {
            Box(first)?.PlayShake();
            SetPlayText("UI_CHRIST_CLAIM");
        }

        // Written once by hand, as the interval first fires after a full second.
        timerText.Text = TimeTool.GetTimerFromTodayEnd();
        mTimerDisposal = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            if (!timerText.IsDestroyed)
                timerText.Text = TimeTool.GetTimerFromTodayEnd();
        });

        descText.Text = Description(User.CurChrisProgress, User.IsOpen1Box, User.IsOpen2Box, User.IsOpen3Box);
        animTimer.SetActive(true);
        staticTimer.SetActive(false);
        // A share of box 3's 25 points, so 13 points fill 0.52 of the bar.
        boxProgress.FillAmount = Rules.GetBoxProgress();
    }

    /// <summary>
    /// The description while the activity runs: all open, or the wins still needed for the next box (box 1,
    /// else box 2, else box 3), or that a box is ready.
    /// </summary>
    public static string Description(int progress, bool open1, bool open2, bool open3)
    {
        if (open1 && open2 && open3)
            return I18N.T("UI_CHRIST_COMPLETE_DES");
        // The next box follows from the opened flags, not from the points. With 7 points and box 1
        // opened, it is box 2 and 13 - 7 = 6 wins are left; with box 1 still closed, 5 - 7 = -2
        // selects the text for a ready box.
        var next = !open1 ? 1 : !open2 ? 2 : 3;
        var left = ChrisManager.Threshold(next) - progress;
        if (left <= 0)
            return I18N.T("UI_CHRIST_COLLECT_DES");
        var number = string.Format(CultureInfo.InvariantCulture, "<b><size=150%><color=#04FFD9>{0}</color></size></b>", left);
        return I18N.T("UI_CHRIST_DES").Replace("%n1%", number, StringComparison.Ordinal);
    }

    private void ShowEnding()
    {
        Rules.ResetChrisData();
        for (var n = 1; n <= 3; n++)
            Box(n)?.PlayIdle();
        boxProgress.FillAmount = 0;
        timerText.Text = I18N.T("UI_CHRIST_FINISHED");
        play.Node.SetActive(false);
        descText.Text = I18N.T("UI_CHRIST_TIMEUP");
        animTimer.SetActive(false);
        staticTimer.SetActive(true);
        // Makes the ending a one-time matter: OnOpen tests this flag before coming here, and
        // IsInChris is false once it is set.
        User.IsViewChrisEnd = true;
    }

    private void SetPlayText(string key)
    {
        playText.Text = I18N.T(key);
    }
}
