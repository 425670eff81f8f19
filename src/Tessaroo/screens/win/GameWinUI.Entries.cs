using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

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
