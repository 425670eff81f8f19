using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    /// <summary>The calendar entry shows after wins from this level on, until the calendar has been opened once.</summary>
    public const int CalendarEntryLevel = 20;

    public Button? calendarBtn;
    public Label? calendarTips, calendarTitle;
    private Vector2 mCalendarBtnOriPos;

    /// <summary>The calendar entry beside the win's buttons: the calendar icon under a bubble with its name.</summary>
    private static void BuildCalendarEntry(GameWinUI w, Node parent)
    {
        // On the same round plate as the column challenge's entry, in the same column beneath it.
        var node = Kit.Box("calendarBtn", 170, 176).In(parent).Anchor(1, 0, -130, 190);
        node.AddComponent<Image>().Sprite = AssetLoader.LoadSprite("home_entry_bg", HomePageUI.HomeAtlas);
        Kit.Picture("home_icon_calendar", HomePageUI.HomeAtlas).In(node).At(0, 6);
        w.calendarBtn = node.AddComponent<Button>();
        var bubble = Kit.Sliced("home_bubble", 250, 120, HomePageUI.HomeAtlas).In(node).At(-10, 140);
        bubble.Node.Name = "calendarTips";
        w.calendarTips = Kit.Body("", 220, 76, Fonts.Small).In(bubble.Node).At(0, 10);
        w.calendarTitle = w.calendarTips;
        w.mCalendarBtnOriPos = node.Rect!.AnchoredPosition;
        node.SetActive(false);
    }

    private void HideCalendarEntry()
    {
        if (calendarBtn == null)
            return;
        Tweens.Kill(calendarBtn.Node);
        calendarBtn.Node.Rect!.AnchoredPosition = mCalendarBtnOriPos;
        calendarBtn.Node.SetActive(false);
    }

    /// <summary>After the star show: the calendar entry pops up, its bubble follows, and it bobs until pressed.</summary>
    private void ShowCalendarEntry()
    {
        if (calendarBtn == null || mWonLevel < CalendarEntryLevel || IsEnoughStarsMoveNextMap() || !User.FirstOpenCalendar)
            return;
        var node = calendarBtn.Node;
        var bubble = calendarTips!.Node.Parent!;
        node.LocalScale = Vector3.Zero;
        node.SetActive(true);
        bubble.SetActive(false);
        calendarTitle!.Text = I18N.T("UI_CHALLENGE_ENTRY");
        Tweens.Sequence()
            .Append(node.ScaleTo(1, 1.2f).Ease(Ease.OutElastic))
            .Then(() =>
            {
                bubble.LocalScale = Vector3.Zero;
                bubble.SetActive(true);
                bubble.ScaleTo(1, 1).Ease(Ease.OutElastic).Delay(0.15f).SetTarget(node);
                node.AnchorMoveTo(mCalendarBtnOriPos + new Vector2(0, 30), 1.2f).Ease(Ease.Linear)
                    .Delay((float)CommonUtils.GetRandom() + 0.3f).Loops(-1, LoopType.Yoyo).SetTarget(node);
            })
            .SetTarget(node);
    }

    /// <summary>The calendar entry: the win's coins and stars are collected, the level rises, and the calendar opens.</summary>
    public void PressCalendar()
    {
        if (BeginMove())
        {
            CollectCoinsAndStars(() => UIManager.Instance!.CloseUIWindow(this, true, (_, _) =>
            {
                RaiseLevel();
                UIManager.Instance.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([]);
            }, []));
        }
    }
}
