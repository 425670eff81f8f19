/*
 * Keeps the shown month and the chosen date, and draws the calendar from them and the records in
 * CalendarChallengeManager. OnRefresh either redraws the month or, after a won level, plays the
 * win animation over the month already drawn. A redraw has a fixed order: ShowMonthCalendar gives
 * the cells their dates, RefreshSelectedDateOnInit searches them for the chosen one, and
 * UpdatePreAndBackBtns sets the month buttons. A click and that search both end in SelectDate,
 * which updates the index, the date, the start button and the highlight together.
 */
using System.Globalization;
using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>
/// The calendar screen: one month of dates from October 2021 to the current month, the won dates crowned,
/// the month's progress towards its three medals, and the start of the chosen date's level. The shown
/// month and the choice survive closing and reopening.
/// </summary>
public sealed partial class CalendarChallengeView : UIWindowBase
{
    public const string FromCalendarWin = "fromCalendarWin";
    public const string MedalPosition = "calendarmedal";

    public Label curMonthText = null!, monthCrownNumText = null!, dateNotArrivedText = null!;
    public Image monthMetalImg = null!, medalProgress = null!, crownImage = null!, rvFlag = null!;
    public Image metalImage1 = null!, metalImage2 = null!, metalImage3 = null!;
    public Image checkImage1 = null!, checkImage2 = null!, checkImage3 = null!;
    public Image boxImage1 = null!, boxImage2 = null!, boxImage3 = null!;
    public Button startBtn = null!, preMonthBtn = null!, backMonthBtn = null!, closeBtn = null!;
    /// <summary>
    /// The curve overshoots, standing at 1.08 after 0.7 of the time before it settles at 1.
    /// </summary>
    public AnimationParam scaleParam = new(new Curve((0, 0), (0.7f, 1.08f), (1, 1)), 0.35f);
    public AnimationParam flyParam = new(new Curve((0, 0), (0.5f, 0.62f), (1, 1)), 0.55f);
    public AnimationParam metalScaleParam = new(new Curve((0, 0), (0.7f, 1.08f), (1, 1)), 0.4f);
    public AnimationParam metalFlyParam = new(new Curve((0, 0), (0.5f, 0.62f), (1, 1)), 0.6f);
    public List<CalendarDateItem> dateItemList = [];

    private int mCurYear = TimeTool.GetYear();
    private int mCurMonth = TimeTool.GetMonth();
    private int mCurDay = TimeTool.GetDay();
    private TimeTool.Date? hasSelectedDate;
    /// <summary>
    /// Position of the chosen cell in dateItemList, -1 until one is chosen. It must outlast the
    /// level, since PlayWinAnim uses it to find the cell the crown flies to.
    /// </summary>
    private int mSelectIndex = -1;

    private static CalendarChallengeManager Calendar => CalendarChallengeManager.Instance;

    public TimeTool.Date? SelectedDate => hasSelectedDate;

    public int SelectIndex => mSelectIndex;

    public override void OnRefresh(object[] args)
    {
        SendNotification(NotiName.PLAY_HOME_BG_MUSIC, null);
        TileFacade.Instance.UserProxy!.FirstOpenCalendar = false;
        base.OnRefresh(args);
        if (args.Length == 0)
        {
            RefreshCalendar(false);
        }
        else if (args[0] is FromCalendarWin)
        {
            // The month is not redrawn, so the count and bar still show the state before the win
            // and the animation can move them on. The lines below run at once, before the crown
            // lands.
            PlayWinAnim();
            mCurDay = hasSelectedDate?.Day ?? mCurDay;
            hasSelectedDate = new TimeTool.Date(mCurYear, mCurMonth, mCurDay);
            RefreshSelectedDateOnInit();
            UpdatePreAndBackBtns();
        }
    }

    /// <summary>The calendar covers the screen: its mask turns fully opaque.</summary>
    protected override float EntryMaskAlpha => 1;

    /// <summary>Redraws the shown month; after a month change the remembered day is carried over.</summary>
    public void RefreshCalendar(bool resetSelectedDate)
    {
        if (resetSelectedDate)
        {
            // mCurYear and mCurMonth must already name the new month, as the day is fitted to
            // them.
            mCurDay = CalendarRules.DayAfterMonthChange(hasSelectedDate?.Day ?? mCurDay, mCurYear, mCurMonth, TimeTool.GetDate());
            hasSelectedDate = new TimeTool.Date(mCurYear, mCurMonth, mCurDay);
        }
        else if (hasSelectedDate is null)
        {
            hasSelectedDate = new TimeTool.Date(mCurYear, mCurMonth, mCurDay);
        }

        // The choice never lies after today, whatever the month change or the clock did.
        if (hasSelectedDate > TimeTool.GetDate())
            hasSelectedDate = TimeTool.GetDate();
        ShowMonthCalendar(mCurYear, mCurMonth, true);
        RefreshSelectedDateOnInit();
        UpdatePreAndBackBtns();
    }

    public void ShowMonthCalendar(int year, int month, bool showCompleted)
    {
        mCurYear = year;
        mCurMonth = month;
        var days = TimeTool.GetDays(year, month);
        // Number of blank cells before day 1. With 5 blanks and 31 days, day 1 takes cell 5, day
        // 31 takes cell 35, and cells 36 to 41 are hidden.
        var first = TimeTool.GetWeekDay(year, month, 1);
        // The month drawn before may have hidden cells that this one needs.
        ShowAllDateItem();
        curMonthText.Text = new DateTime(year, month, 1).ToString("MMM yyyy", CultureInfo.GetCultureInfo("en-US"));
        for (var i = 0; i < first && i < dateItemList.Count; i++)
            dateItemList[i].Node.SetActive(false);
        for (var d = 1; d <= days; d++)
        {
            var cell = dateItemList[first + d - 1];
            // A cell drops SelectDate when its date is after today, which makes it unselectable;
            // passing it again on each redraw lets a date that has since arrived be chosen.
            cell.SetDate(first + d - 1, new TimeTool.Date(year, month, d), SelectDate);
            if (showCompleted)
                cell.UpdateItem();
        }

        for (var i = first + days; i < dateItemList.Count; i++)
            dateItemList[i].Node.SetActive(false);
        if (showCompleted)
            UpdateDetailInfo();
    }

    public void ShowAllDateItem()
    {
        foreach (var cell in dateItemList)
            cell.Node.SetActive(true);
    }

    public void RefreshSelectedDateOnInit()
    {
        foreach (var cell in dateItemList)
        {
            // Hidden cells are searched too and may hold dates of a month drawn earlier, so the
            // match relies on the choice lying in the shown month.
            if (cell.IsDestroyed || cell.GetDate() != hasSelectedDate)
                continue;
            cell.SelectHandler();
            return;
        }
    }

    /// <summary>Both month buttons, except the previous one on the first month and the next one on the current month.</summary>
    public void UpdatePreAndBackBtns()
    {
        // Both go on first, so a button hidden for the month shown before comes back.
        preMonthBtn.Node.SetActive(true);
        backMonthBtn.Node.SetActive(true);
        var today = TimeTool.GetDate();
        if (CalendarRules.IsFirstMonth(mCurYear, mCurMonth))
        {
            (mCurYear, mCurMonth) = (CalendarRules.FirstYear, CalendarRules.FirstMonth);
            preMonthBtn.Node.SetActive(false);
        }

        if (CalendarRules.IsCurrentMonth(mCurYear, mCurMonth, today))
        {
            (mCurYear, mCurMonth) = (today.Year, today.Month);
            backMonthBtn.Node.SetActive(false);
        }
    }

    /// <summary>Play today's date, play a past one after an ad, nothing for a won or a future one.</summary>
    public void UpdateStartBtn()
    {
        var today = TimeTool.GetDate();
        var future = hasSelectedDate > today;
        var won = hasSelectedDate is { } d && Calendar.IsCompleted(d);
        startBtn.Node.SetActive(!future && !won);
        dateNotArrivedText.Node.SetActive(future);
        // For a won past date the flag is on but unseen, as its parent button is off.
        rvFlag.Node.SetActive(!future && hasSelectedDate != today);
    }

    public void SetDateItemSelected()
    {
        // Telling all cells clears the old choice, and also the highlight that UpdateItemText puts
        // on today whenever the month is redrawn.
        foreach (var cell in dateItemList)
            cell.SetSelectedFlag(hasSelectedDate);
    }

    public void UpdateDetailInfo()
    {
        var days = TimeTool.GetDays(mCurYear, mCurMonth);
        var won = Calendar.GetCompletedNum(mCurYear, mCurMonth);
        ShowCrownCount(won);
        // The cast keeps the fraction: 15 of 30 gives 0.5, where integer division would give 0
        // until the month is full.
        medalProgress.FillAmount = won / (float)days;
        UpdateMonthMedal();
    }

    /// <summary>The month's medal picture, and a tick or a gift box on each of the three medals along the bar.</summary>
    public void UpdateMonthMedal()
    {
        var days = TimeTool.GetDays(mCurYear, mCurMonth);
        var reached = CalendarRules.MedalsReached(Calendar.GetCompletedNum(mCurYear, mCurMonth), days);
        Image[] checks = [checkImage1, checkImage2, checkImage3];
        Image[] boxes = [boxImage1, boxImage2, boxImage3];
        for (var i = 0; i < 3; i++)
        {
            // With two medals reached, positions 0 and 1 show ticks and position 2 its box.
            checks[i].Node.SetActive(i < reached);
            boxes[i].Node.SetActive(i >= reached);
        }

        // Sprite numbers run against the count, as they do along the bar: the first medal reached
        // is challenge_node_3, the last challenge_node_1.
        var picture = reached switch
        {
            3 => "challenge_node_1",
            2 => "challenge_node_2",
            1 => "challenge_node_3",
            _ => "challenge_node_1_1",
        };
        // If no sprite is loaded, the picture shown before stays.
        if (AssetLoader.LoadSprite(picture, Atlas) is { } sprite)
            monthMetalImg.Sprite = sprite;
    }

    public void PreMonthHandler()
    {
        backMonthBtn.Node.SetActive(true);
        (mCurYear, mCurMonth) = mCurMonth == 1 ? (mCurYear - 1, 12) : (mCurYear, mCurMonth - 1);
        if (CalendarRules.IsFirstMonth(mCurYear, mCurMonth))
        {
            (mCurYear, mCurMonth) = (CalendarRules.FirstYear, CalendarRules.FirstMonth);
            preMonthBtn.Node.SetActive(false);
        }

        // Passing true carries the chosen day into the new month; the redraw then sets both month
        // buttons again.
        RefreshCalendar(true);
    }

    public void NextMonthHandler()
    {
        preMonthBtn.Node.SetActive(true);
        (mCurYear, mCurMonth) = mCurMonth == 12 ? (mCurYear + 1, 1) : (mCurYear, mCurMonth + 1);
        var today = TimeTool.GetDate();
        if (mCurYear > today.Year)
            mCurYear = today.Year;
        if (CalendarRules.IsCurrentMonth(mCurYear, mCurMonth, today))
        {
            mCurMonth = today.Month;
            backMonthBtn.Node.SetActive(false);
        }

        RefreshCalendar(true);
    }

    /// <summary>
    /// The date is stored before the two calls because both read it; the mediator later takes it
    /// from SelectedDate to start the level.
    /// </summary>
    private void SelectDate(int index)
    {
        mSelectIndex = index;
        hasSelectedDate = dateItemList[index].GetDate();
        UpdateStartBtn();
        SetDateItemSelected();
    }

    /// <summary>
    /// Shared by UpdateDetailInfo and PlayProgressForward, so a redraw and a win write the count
    /// alike, 7 won days as ": 7".
    /// </summary>
    private void ShowCrownCount(int won)
    {
        monthCrownNumText.Text = string.Format(CultureInfo.InvariantCulture, ": {0}", won);
    }
}
