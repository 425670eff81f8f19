/*
 * Builds, shows and hides the column challenge's entry on the win screen. BuildChallengeEntry
 * leaves it hidden and records its resting place; ShowChallengeEntry, run from DelayUnlockTouch
 * after the star show, pops it up there. Its tweens all target the button's node rather than the
 * window, so HideChallengeEntry can stop them with one Kill.
 */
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
    /// <summary>Won level from which the column challenge's entry pops up.</summary>
    private const int ChallengeEntryLevel = 10;

    /// <summary>How far the entry bobs, in design pixels.</summary>
    private const float BobHeight = 30;

    public Button? challengeBtn;
    public Label? challengeTips;
    public Label? challengeTitle;
    /// <summary>
    /// Resting place recorded at build time; the pop-up starts here and the bob is measured from
    /// it.
    /// </summary>
    private Vector2 mChallengeBtnOriPos;

    private static void BuildChallengeEntry(GameWinUI w, Node root)
    {
        var node = Kit.Box("challengeBtn", 170, 176).In(root).Anchor(1, 0, -130, 600);
        var disc = node.AddComponent<Image>();
        disc.Sprite = AssetLoader.LoadSprite("home_entry_bg", Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE);
        Kit.Picture("home_icon_challenge", Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE).In(node).At(0, 6);
        w.challengeBtn = node.AddComponent<Button>();
        // Two lines fit under the plate: the names are two words in every language.
        w.challengeTitle = Kit.Title("", 250, 96, Fonts.Small).In(node).At(0, -118);
        var bubble = Kit.Sliced("home_bubble", 230, 120, Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE).In(node).At(-150, 60);
        w.challengeTips = Kit.Text("UI_WIN_NEW", 200, 80, Fonts.Small).In(bubble.Node).At(0, 8);
        w.challengeTips.Color = Palette.Cocoa;
        node.SetActive(false);
        w.mChallengeBtnOriPos = node.Rect!.AnchoredPosition;
    }

    private void HideChallengeEntry()
    {
        if (challengeBtn == null)
            return;
        Tweens.Kill(challengeBtn.Node);
        challengeBtn.Node.SetActive(false);
    }

    /// <summary>The first time a win from level 10 stays on its map, the column challenge's entry pops up and bobs.</summary>
    private void ShowChallengeEntry()
    {
        // A win of level 9 shows nothing and level 10 can. Even then the entry stays hidden if
        // this win's stars complete the chapter, or once FirstOpenChallenge is false.
        if (challengeBtn == null || challengeTips == null || mWonLevel < ChallengeEntryLevel || IsEnoughStarsMoveNextMap() || !User.FirstOpenChallenge)
            return;
        var button = challengeBtn.Node;
        var bubble = challengeTips.Node.Parent!;
        // Killing a bob midway can leave the button up to 30 above its place, so it is put back
        // before each pop-up.
        button.MakeRect().AnchoredPosition = mChallengeBtnOriPos;
        button.LocalScale = Vector3.Zero;
        button.SetActive(true);
        bubble.SetActive(false);
        if (challengeTitle != null)
            challengeTitle.Text = I18N.T("UI_PUZZLE_ENTRY");
        Tweens.Sequence().SetTarget(button)
            .Append(button.ScaleTo(1, 1.2f).Ease(Ease.OutElastic))
            .Then(() =>
            {
                bubble.LocalScale = Vector3.Zero;
                bubble.SetActive(true);
                bubble.ScaleTo(1, 1f).Ease(Ease.OutElastic).Delay(0.15f).SetTarget(button);
                // Swings between the resting place and 30 above it without end, until the button's
                // tweens are killed.
                button.AnchorMoveTo(mChallengeBtnOriPos + new Vector2(0, BobHeight), 1.2f).Ease(Ease.Linear)
                    .Delay((float)CommonUtils.GetRandom() + 0.3f).Loops(-1, LoopType.Yoyo).SetTarget(button);
            });
    }

    /// <summary>The challenge entry: the collection, then the entry map with its help.</summary>
    public void PressChallenge()
    {
        // When BeginMove refuses, the press does nothing. Otherwise the steps are nested so that
        // each waits for the last: flights, closing, then the level rise, which comes before the
        // entry view opens.
        if (BeginMove())
            CollectCoinsAndStars(() => UIManager.Instance!.CloseUIWindow(this, true, (_, _) =>
            {
                RaiseLevel();
                var entry = UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []);
                entry.Refresh([ChallengeEntryView.FromTileWin]);
            }, []));
    }
}
