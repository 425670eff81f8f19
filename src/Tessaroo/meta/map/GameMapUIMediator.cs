using Corvane.Pool;
using Corvane.Table;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Map;
using VazoZero.Scripts.UI.Map;

namespace Corvane.UI;

/// <summary>Builds the world map's cards, plays the opening of a new map and hands out the chapter bonus.</summary>
public sealed class GameMapUIMediator(GameMapUI view) : Mediator(NAME, view)
{
    public const string NAME = "GameMapUIMediator";

    /// <summary>The first map number with no city yet: its card and the ones above say "coming soon".</summary>
    public const int FirstComingSoonId = 12;

    /// <summary>Cards up to this position are drawn, placeholders filling what the table lacks.</summary>
    public const int TopCardPosition = 13;

    /// <summary>Seconds between the end of the scroll and the card's unlock.</summary>
    public const float UnlockDelaySeconds = 0.3f;

    /// <summary>Seconds between the card's unlock and the bonus window.</summary>
    public const float BonusDelaySeconds = 0.1f;

    /// <summary>Coins of the chapter bonus; it also holds one undo, one hint and one shuffle.</summary>
    public const int ChapterBonusCoins = 100;

    public const string ChapterBonusPosition = "chapter_bonus";

    /// <summary>The chapter bonus: 100 coins, one undo, one hint and one shuffle; it may be doubled.</summary>
    public static RewardDataWrapper ChapterBonus() => new(true, ChapterBonusCoins, 1, 1, 1, 0, 0, 0, true);

    public readonly List<string> mComingSoonMapName = ["CODE_MAP_BANGKOK", "CODE_MAP_HONGKONG"];
    public readonly List<string> mComingSoonMapPath = ["tex_map_7.png", "tex_map_10.png"];
    public readonly List<MapItemUI> mMapItems = [];
    public bool mOpenFromMoveNextMap;

    public GameMapUI View => (GameMapUI)ViewComponent!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
        [NotiName.UPDATE_GAME_MAP_PAGE, NotiName.UNLOCK_NEW_MAP, NotiName.AUTO_BACK_HOME_PAGE];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_GAME_MAP_PAGE: BuildCards(); break;
            case NotiName.UNLOCK_NEW_MAP: PlayUnlock(); break;
            case NotiName.AUTO_BACK_HOME_PAGE: HandOutChapterBonus(); break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        // Only the open map closes: opened for a map change, its unlock locks touch as the entry ends, and a
        // close during the entry would leave no map, no bonus and no level.
        View.closeButton.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
            UIManager.Instance!.CloseUIWindow(View, true, (_, _) => ReturnCards(), []));
    }

    /// <summary>
    /// The cards from the top: placeholders for the cities still to come, then the maps from the last down
    /// to the first. While a map change is pending the new map is still drawn locked.
    /// </summary>
    public void BuildCards()
    {
        mMapItems.Clear();
        var content = View.content;
        var m = User.MapIndex;
        var pending = VazoZeroManager.Instance.SingleUseData.isNeedMoveNextMap;
        var height = 0f;
        var n = TableManager.GetMapconfigregularuser()?.Count ?? 0;
        for (var i = TopCardPosition; i >= n; i--)
        {
            var k = i - n;
            if (k >= mComingSoonMapPath.Count)
                continue;
            var card = TakeCard(content);
            card.UpdateMap(mComingSoonMapPath[k], I18N.T(mComingSoonMapName[k]));
            card.SetMapAvailable(false);
            card.SetCompletedFlagVisible(false);
            card.SetComingSoonVisible(true);
            card.lockIcon.Node.SetActive(false);
            mMapItems.Add(card);
            height += card.Node.RectSize.Y + GameMapUI.CardSpacing;
        }

        var rows = MapManager.ActiveRows();
        var reached = pending ? m - 1 : m;
        for (var k = rows.Count - 1; k >= 0; k--)
        {
            var row = rows[k];
            var card = TakeCard(content);
            card.UpdateMap(row.MapPath, I18N.T(row.MapName));
            card.SetMapAvailable(row.Id <= reached);
            card.SetCompletedFlagVisible(row.Id < reached);
            var comingSoon = row.Id >= FirstComingSoonId;
            card.SetComingSoonVisible(comingSoon);
            if (comingSoon)
                card.lockIcon.Node.SetActive(false);
            mMapItems.Add(card);
            height += card.Node.RectSize.Y + GameMapUI.CardSpacing;
        }

        content.MakeRect().SizeDelta = content.MakeRect().SizeDelta with { Y = height + 80 };
        content.GetComponent<VerticalLayoutGroup>()?.Layout();
        View.scrollRect.StopMovement();
        View.scrollRect.VerticalNormalizedPosition = 0;
    }

    /// <summary>Scrolls to the new map's card and opens it; touch stays locked until the bonus window opens.</summary>
    public void PlayUnlock()
    {
        // One unlock at a time: a second request would take a touch lock that nothing gives back.
        if (mOpenFromMoveNextMap)
            return;
        UIManager.Instance!.LockTouch();
        mOpenFromMoveNextMap = true;
        var index = mMapItems.Count - 1 - User.MapIndex;
        if (index < 0 || index >= mMapItems.Count || View.scrollRect.Node.GetComponent<ScrollViewNavigation>() is not { } nav)
        {
            HandOutChapterBonus();
            return;
        }

        var card = mMapItems[index];
        nav.Navigate(card.Node, () => Tweens.Sequence().Wait(UnlockDelaySeconds).Then(card.UnlockMapAnim).SetTarget(View.Node));
    }

    /// <summary>The chapter bonus through the reward window; the map closes and the next level starts when it closes.</summary>
    public void HandOutChapterBonus()
    {
        if (!mOpenFromMoveNextMap)
            return;
        mOpenFromMoveNextMap = false;
        Observable.Timer(TimeSpan.FromSeconds(BonusDelaySeconds)).Subscribe(_ =>
        {
            // The win that completed the chapter has credited its bonus already; the window shows it.
            var bonus = VazoZeroManager.Instance.SingleUseData.payout?.ChapterBonus ?? ChapterBonus();
            RewardWindow.Open(bonus, ChapterBonusPosition, CloseAndStartNextLevel);
            EventManager.Send(new GameEvents.ChangeGameBg());
            UIManager.Instance!.UnlockTouch();
            var unlocked = User.CurUnlockTileTheme;
            if (unlocked.Count > 0 && unlocked[^1] != User.CurTileThemeIndex)
                VazoZeroManager.Instance.needShowThemeUnlock = true;
        });
    }

    private void CloseAndStartNextLevel() =>
        UIManager.Instance!.CloseUIWindow(View, true, (_, _) =>
        {
            ReturnCards();
            RootGameView.Instance!.GameType = GameType.Normal;
            RootGameView.Instance.StartGame([]);
        }, []);

    private static MapItemUI TakeCard(Node content)
    {
        var node = PoolManager.Instance!.Take(MapItemUI.TemplatePath, 1);
        node.SetParent(content, worldPositionStays: false);
        node.SetAsLastSibling();
        node.LocalScale = System.Numerics.Vector3.One;
        return node.GetComponent<MapItemUI>()!;
    }

    /// <summary>Hands every card still alive back to the pool; the list keeps them until the next build.</summary>
    public void ReturnCards()
    {
        foreach (var card in mMapItems)
        {
            if (card != null && !card.IsDestroyed && !card.Node.IsDestroyed)
                PoolManager.Instance!.Return(MapItemUI.TemplatePath, card.Node);
        }
    }
}
