using System.Globalization;
using R3;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>
/// One day of the calendar grid: its number, plain or selected, and the crown of a won date. A day after
/// today cannot be chosen.
/// </summary>
public sealed class CalendarDateItem : Component
{
    public static readonly Color DayColor = new(93 / 255f, 63 / 255f, 37 / 255f, 1);
    public static readonly Color FutureDayColor = new(213 / 255f, 201 / 255f, 196 / 255f, 1);
    public static readonly Color SelectedBg = new(240 / 255f, 139 / 255f, 50 / 255f, 1);
    public static readonly Color UnselectedBg = new(1, 1, 1, 0);

    public Label curDayNum = null!, selectCurDay = null!;
    public Image corwnImage = null!, bg = null!;

    private TimeTool.Date mDate = new();
    private int mIndex;
    private Action<int>? mSelectAction;
    private bool mBound;

    /// <summary>
    /// Today's date, read afresh at each use, so that a game left running past midnight moves its today
    /// with the clock instead of keeping the day its cells were made on.
    /// </summary>
    private static TimeTool.Date CurDate => TimeTool.GetDate();

    public TimeTool.Date GetDate() => mDate;

    public int Index => mIndex;

    /// <summary>Whether the cell can be chosen: it is not after today.</summary>
    public bool CanSelect => mSelectAction != null;

    public void SetDate(int index, TimeTool.Date date, Action<int> action)
    {
        if (!mBound)
        {
            mBound = true;
            bg.OnPointerWithSoundClickAsObservable().Subscribe(_ => SelectHandler());
        }

        mIndex = index;
        mDate = date;
        mSelectAction = action;
        UpdateItemText();
    }

    public void UpdateItemText()
    {
        var text = mDate.Day.ToString(CultureInfo.InvariantCulture);
        Show(curDayNum, true);
        Show(selectCurDay, false);
        curDayNum.Text = text;
        curDayNum.Color = DayColor;

        selectCurDay.Text = text;
        var today = CurDate;
        if (mDate == today)
        {
            SetBg(SelectedBg);
            Show(curDayNum, false);
            Show(selectCurDay, true);
        }
        else if (mDate > today)
        {
            SetBg(UnselectedBg);
            curDayNum.Color = FutureDayColor;
            Show(selectCurDay, false);
            mSelectAction = null;
        }

        if (CalendarChallengeManager.Instance.IsCompleted(mDate))
        {
            corwnImage.Node.SetActive(true);
            Show(curDayNum, false);
            Show(selectCurDay, false);
        }
        else
        {
            corwnImage.Node.SetActive(false);
        }
    }

    /// <summary>The crown exactly on a won date; the day's number exactly on one that is not.</summary>
    public void UpdateItem()
    {
        var won = CalendarChallengeManager.Instance.IsCompleted(mDate);
        corwnImage.Node.SetActive(won);
        Show(curDayNum, !won);
        Show(selectCurDay, !won);
    }

    /// <summary>The chosen date gets the orange ground and the white number, every other the plain number; crowns stay.</summary>
    public void SetSelectedFlag(TimeTool.Date? selectedDate)
    {
        var selected = mDate == selectedDate;
        SetBg(selected ? SelectedBg : UnselectedBg);
        Show(curDayNum, !selected);
        Show(selectCurDay, selected);
    }

    public void SelectHandler() => mSelectAction?.Invoke(mIndex);

    public bool IsSameYearMonth() => mDate.Year == CurDate.Year && mDate.Month == CurDate.Month;

    private void SetBg(Color color)
    {
        bg.Color = color;
    }

    private static void Show(Label label, bool on) => label.Node.SetActive(on);
}
