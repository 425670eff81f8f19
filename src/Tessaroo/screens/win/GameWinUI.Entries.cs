using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>The two challenges' entries at the right edge of the win screen, each on the home page's round plate.</summary>
public sealed partial class GameWinUI
{
    /// <summary>Won level from which the column challenge's entry pops up.</summary>
    private const int ChallengeEntryLevel = 10;

    /// <summary>The calendar entry shows after wins from this level on, until the calendar has been opened once.</summary>
    public const int CalendarEntryLevel = 20;

    /// <summary>How far an entry bobs, in design pixels.</summary>
    private const float BobHeight = 30;

    public Button challengeBtn = null!;
    public Label challengeTips = null!;
    public Label challengeTitle = null!;
    private Vector2 mChallengeBtnOriPos;

    public Button calendarBtn = null!;
    public Label calendarTips = null!;
    private Vector2 mCalendarBtnOriPos;

    private static void BuildChallengeEntry(GameWinUI w, Node root)
    {
        w.challengeBtn = EntryPlate("challengeBtn", "home_icon_challenge", root, 600);
        var node = w.challengeBtn.Node;
        // Two lines fit under the plate: the names are two words in every language.
        w.challengeTitle = Kit.Title("", 250, 96, Fonts.Small).In(node).At(0, -118);
        var bubble = Kit.Sliced("home_bubble", 230, 120, HomePageUI.HomeAtlas).In(node).At(-150, 60);
        w.challengeTips = Kit.Text("UI_WIN_NEW", 200, 80, Fonts.Small).In(bubble.Node).At(0, 8);
        w.challengeTips.Color = Palette.Cocoa;
        node.SetActive(false);
        w.mChallengeBtnOriPos = node.Rect!.AnchoredPosition;
    }

    /// <summary>The calendar icon under a bubble with its name, in the same column beneath the column challenge's.</summary>
    private static void BuildCalendarEntry(GameWinUI w, Node parent)
    {
        w.calendarBtn = EntryPlate("calendarBtn", "home_icon_calendar", parent, 190);
        var node = w.calendarBtn.Node;
        var bubble = Kit.Sliced("home_bubble", 250, 120, HomePageUI.HomeAtlas).In(node).At(-10, 140);
        bubble.Node.Name = "calendarTips";
        w.calendarTips = Kit.Body("", 220, 76, Fonts.Small).In(bubble.Node).At(0, 10);
        node.SetActive(false);
        w.mCalendarBtnOriPos = node.Rect!.AnchoredPosition;
    }

    /// <summary>An entry button: the round plate with its icon, <paramref name="y"/> above the bottom edge.</summary>
    private static Button EntryPlate(string name, string icon, Node parent, float y)
    {
        var node = Kit.Box(name, 170, 176).In(parent).Anchor(1, 0, -130, y);
        node.AddComponent<Image>().Sprite = AssetLoader.LoadSprite("home_entry_bg", HomePageUI.HomeAtlas);
        Kit.Picture(icon, HomePageUI.HomeAtlas).In(node).At(0, 6);
        return node.AddComponent<Button>();
    }

    /// <summary>The first time a win from level 10 stays on its map, the column challenge's entry pops up.</summary>
    private void ShowChallengeEntry()
    {
        if (mWonLevel < ChallengeEntryLevel || IsEnoughStarsMoveNextMap() || !User.FirstOpenChallenge)
            return;
        challengeTitle.Text = I18N.T("UI_PUZZLE_ENTRY");
        PopUpEntry(challengeBtn.Node, challengeTips.Node.Parent!, mChallengeBtnOriPos);
    }

    private void ShowCalendarEntry()
    {
        if (mWonLevel < CalendarEntryLevel || IsEnoughStarsMoveNextMap() || !User.FirstOpenCalendar)
            return;
        calendarTips.Text = I18N.T("UI_CHALLENGE_ENTRY");
        PopUpEntry(calendarBtn.Node, calendarTips.Node.Parent!, mCalendarBtnOriPos);
    }

    /// <summary>After the star show: the entry pops up at its place, then its bubble, and then it bobs until pressed.</summary>
    private static void PopUpEntry(Node entry, Node bubble, Vector2 place)
    {
        entry.Rect!.AnchoredPosition = place;
        entry.LocalScale = Vector3.Zero;
        entry.SetActive(true);
        bubble.SetActive(false);
        Tweens.Sequence().SetTarget(entry)
            .Append(entry.ScaleTo(1, 1.2f).Ease(Ease.OutElastic))
            .Then(() =>
            {
                bubble.LocalScale = Vector3.Zero;
                bubble.SetActive(true);
                bubble.ScaleTo(1, 1).Ease(Ease.OutElastic).Delay(0.15f).SetTarget(entry).OnComplete(() =>
                    entry.AnchorMoveTo(place + new Vector2(0, BobHeight), 1.2f).Ease(Ease.Linear)
                        .Delay((float)CommonUtils.GetRandom() + 0.3f).Loops(-1, LoopType.Yoyo).SetTarget(entry));
            });
    }

    private static void HideEntry(Button entry)
    {
        Tweens.Kill(entry.Node);
        entry.Node.SetActive(false);
    }

    /// <summary>The challenge entry: the collection, then the entry map with its help.</summary>
    public void PressChallenge() => Leave(() =>
    {
        RaiseLevel();
        UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []).Refresh([ChallengeEntryView.FromTileWin]);
    });

    /// <summary>The calendar entry: the win's coins and stars are collected, the level rises, and the calendar opens.</summary>
    public void PressCalendar() => Leave(() =>
    {
        RaiseLevel();
        UIManager.Instance!.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([]);
    });
}
