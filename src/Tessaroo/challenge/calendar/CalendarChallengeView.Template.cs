/*
 * Builds the calendar window as a node tree and hands its parts to the view's fields. Build makes
 * the window and its background, then BuildMedals and BuildMonth add the two panels, and
 * BuildMonth takes its date cells from Cell. Texts and pictures set here are starting values,
 * which ShowMonthCalendar, UpdateDetailInfo and UpdateStartBtn replace. The view finds cells by
 * list position and medals by number, so the order they are made in must match the order its loops
 * count in.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

public sealed partial class CalendarChallengeView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_calendar_challenge.prefab";

    /// <summary>Design size of a day cell, and of the gap-free grid of six rows of seven.</summary>
    public const float CellWidth = 130, CellHeight = 112;

    public static readonly Vector2 BackgroundSize = new(1440, 2482);
    public static readonly Color WeekdayColor = Color.Hex("#9C6B2E");

    private static readonly string[] WeekdayKeys =
        ["UI_CALENDAR_SUN", "UI_CALENDAR_MON", "UI_CALENDAR_TUE", "UI_CALENDAR_WED", "UI_CALENDAR_THU", "UI_CALENDAR_FRI", "UI_CALENDAR_SAT"];

    public static Node Build()
    {
        var w = Kit.Window<CalendarChallengeView>(UIType.Normal);

        // The calendar's own scene lies behind everything; it is the mask that the entry fades in.
        var bg = w.bgMask!;
        bg.Sprite = UIHelper.GetCalendarBg();
        bg.Color = Color.White;
        var bgRect = bg.Node.MakeRect();
        bgRect.AnchorMin = bgRect.AnchorMax = new Vector2(0.5f, 0.5f);
        bgRect.SizeDelta = BackgroundSize;
        var root = w.uiRoot;

        w.closeBtn = Kit.CloseButton().In(root).Anchor(0, 1, 100, -100);
        var ribbon = Kit.Sliced("ribbon", 720, 190).In(root).Anchor(0.5f, 1, 0, -150);
        Kit.Title("UI_CALENDAR_TITLE", 600, 90).In(ribbon.Node).At(0, 22);

        BuildMedals(w, root);
        BuildMonth(w, root);

        w.startBtn = Kit.Button("UI_CALENDAR_PLAY", Tone.Go, 560, 170).In(root).Anchor(0.5f, 0, 0, 290);
        // The ad mark is a child of the start button, so it disappears with the button whatever
        // its own state.
        w.rvFlag = Kit.Picture("icon_video").Size(84, 72).In(w.startBtn.Node).Anchor(0, 0.5f, 90, 10);
        w.startBtn.NarrowLabel(30, 380);
        // Takes the same place as the start button; UpdateStartBtn shows this for a future date
        // and the button for an unwon one up to today, so they do not overlap.
        w.dateNotArrivedText = Kit.Title("UI_CALENDAR_NOT_ARRIVED", 900, 150, 48).In(root).Anchor(0.5f, 0, 0, 290);
        w.dateNotArrivedText.Wrap = true;
        w.dateNotArrivedText.AutoSize = true;
        w.dateNotArrivedText.Node.SetActive(false);
        return Kit.Finish(w);
    }

    /// <summary>The month's medal, its crown count and the bar along which the three medals wait.</summary>
    private static void BuildMedals(CalendarChallengeView w, Node root)
    {
        var panel = Kit.Sliced("panel", 980, 330).In(root).Anchor(0.5f, 1, 0, -480);
        w.monthMetalImg = Kit.Picture("challenge_node_1_1", Atlas).In(panel.Node).At(-360, 0);
        var crown = Kit.Picture("crown", Atlas).In(panel.Node).At(-150, 70);
        crown.Node.LocalScale = new Vector3(0.6f, 0.6f, 1);
        w.monthCrownNumText = Kit.Text(": 0", 200, 70, 52).In(panel.Node).At(-10, 70);
        w.monthCrownNumText.Color = Palette.Cocoa;
        w.monthCrownNumText.Align = TextAlign.Left;

        var track = Kit.Sliced("progress_track", 560, 60).In(panel.Node).At(110, -50);
        var fill = Kit.Sliced("progress_fill_gold", 544, 44).In(track.Node).At(0, 2);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        w.medalProgress = fill;

        // Each medal sits where its share of the month's days lies along the bar.
        (float Share, string Sprite)[] medals = [(0.17f, "challenge_node_3"), (0.5f, "challenge_node_2"), (1f, "challenge_node_1")];
        // Index 0 is the lowest share, so metalImage1 is the first medal reached although its
        // sprite is challenge_node_3.
        var images = new Image[3];
        var checks = new Image[3];
        var boxes = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // The fill is 544 wide around the track's centre, so shares 0.17, 0.5 and 1 give x of
            // about -180, 0 and 272, where the fill's edge stands at that share.
            var x = -272 + medals[i].Share * 544;
            var medal = Kit.Picture(medals[i].Sprite, Atlas).In(track.Node).At(x, 14);
            medal.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
            medal.Node.Name = $"metalImage{i + 1}";
            images[i] = medal;
            boxes[i] = Kit.Picture("gift_box").In(track.Node).At(x + 36, -24);
            boxes[i].Node.LocalScale = new Vector3(0.36f, 0.36f, 1);
            boxes[i].Node.Name = $"boxImage{i + 1}";
            // The tick shares the gift box's place because UpdateMonthMedal shows one or the
            // other: the tick for a reached medal, the box for one still ahead.
            checks[i] = Kit.Picture("icon_check").In(track.Node).At(x + 36, -24);
            checks[i].Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
            checks[i].Node.Name = $"checkImage{i + 1}";
        }

        (w.metalImage1, w.metalImage2, w.metalImage3) = (images[0], images[1], images[2]);
        (w.boxImage1, w.boxImage2, w.boxImage3) = (boxes[0], boxes[1], boxes[2]);
        (w.checkImage1, w.checkImage2, w.checkImage3) = (checks[0], checks[1], checks[2]);
    }

    /// <summary>The month title between its buttons, the weekdays, and the grid of 42 cells with the crown that flies into them.</summary>
    private static void BuildMonth(CalendarChallengeView w, Node root)
    {
        var panel = Kit.Sliced("panel", 1000, 1010).In(root).Anchor(0.5f, 0.5f, 0, -150);
        w.preMonthBtn = MonthButton("btn_month_left").In(panel.Node).Anchor(0, 1, 100, -90);
        w.backMonthBtn = MonthButton("btn_month_right").In(panel.Node).Anchor(1, 1, -100, -90);
        w.curMonthText = Kit.Title("Oct 2021", 560, 100, 64).In(panel.Node).Anchor(0.5f, 1, 0, -90);

        // Seven cell heights, not six: the weekday names take the top row and the dates the six
        // below, 910 by 784 in all.
        var grid = Kit.Box("grid", CellWidth * 7, CellHeight * 7).In(panel.Node).At(0, -60);
        for (var c = 0; c < 7; c++)
        {
            var day = Kit.Text(WeekdayKeys[c], CellWidth, 60, 36).In(grid).Anchor(0, 1, CellWidth * (c + 0.5f), -CellHeight / 2);
            day.Color = WeekdayColor;
        }

        for (var i = 0; i < CalendarRules.CellCount; i++)
        {
            var (row, col) = (i / 7, i % 7);
            // The 1.5 is half a cell to reach the centre plus one row for the weekday names. Cell
            // 8 is row 1, column 1, at x 195 and y -280. Its list position is also the index that
            // SetDate stores and SelectDate gets back.
            w.dateItemList.Add(Cell(i).In(grid).Anchor(0, 1, CellWidth * (col + 0.5f), -CellHeight * (row + 1.5f)));
        }

        // Same parent and anchor as the cells, so PlayWinAnim can use a cell's AnchoredPosition as
        // the crown's landing point without converting it.
        w.crownImage = Kit.Picture("crown", Atlas).In(grid).Anchor(0, 1, 0, 0);
        w.crownImage.Node.Name = "crownImage";
        w.crownImage.Node.SetActive(false);
    }

    private static CalendarDateItem Cell(int index)
    {
        var node = Kit.Box($"date{index}", CellWidth, CellHeight);
        var item = node.AddComponent<CalendarDateItem>();
        item.bg = Kit.Picture("date_cell", Atlas).Size(108, 100).In(node);
        item.bg.Node.Name = "bg";
        item.bg.Color = CalendarDateItem.UnselectedBg;
        // SetDate listens for clicks on this ground, so it must take pointer hits even while its
        // colour has zero alpha.
        item.bg.RaycastTarget = true;

        // The window's fades would make every ground opaque; only the chosen day shows one.
        item.bg.Node.Tag = Tags.IgnoreFadeAnim;
        item.corwnImage = Kit.Picture("crown", Atlas).Size(106, 93).In(node).At(0, 0);
        item.corwnImage.Node.SetActive(false);
        // Two labels carry the same number in the same place, this one plain and selectCurDay for
        // the chosen day; CalendarDateItem switches their nodes on and off.
        item.curDayNum = Kit.Text("1", CellWidth, CellHeight, 52).In(node).At(0, -2);
        item.curDayNum.Color = CalendarDateItem.DayColor;

        // A cream rim keeps the number legible where it lies over a won date's crown.
        item.curDayNum.OutlineColor = Palette.Cream;
        item.curDayNum.OutlineWidth = 0.14f;
        item.selectCurDay = Kit.Title("1", CellWidth, CellHeight, 54).In(node).At(0, -2);
        item.selectCurDay.Node.SetActive(false);
        return item;
    }

    private static Button MonthButton(string sprite)
    {
        var face = Kit.Picture(sprite, Atlas);
        face.RaycastTarget = true;
        face.Node.Name = sprite;
        return face.Node.AddComponent<Button>();
    }
}
