using System.Numerics;
using Corvane;
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Game;
using Tessaroo.Playtest;
using VazoZero.Scripts.UI.Map;

namespace Tessaroo.Tests.Home;

public sealed class MapJourneys : IDisposable
{
    // The first table's costs: 0, 32, 45, 60 reach map 3.
    private const int StarsOfMap3 = 137;

    private readonly string data = Directory.CreateTempSubdirectory("map").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void FromTheHomePageTheMapShowsTheWaySoFarFromTheBottomAndScrollsByDrag() => Isolated.Run(Look, data);

    [Fact]
    public void AChapterChangeOpensTheNewMapHandsOutTheBonusAndStartsTheNextLevel() => Isolated.Run(Unlock, data);

    [Fact]
    public void AMapOpenedForAChapterChangeIgnoresItsCloseButtonUntilTheBonusIsHandedOut() => Isolated.Run(CloseDuringUnlock, data);

    [Fact]
    public void OnANotchScreenTheMapMovesItsPanelsDownByItsOwnShiftAndLengthensItsList() => Isolated.Run(Notch, data);

    [Theory]
    [InlineData("map")]
    [InlineData("challenge")]
    [InlineData("calendar")]
    public void AWindowOfTheHomePageDrawsOnlyPicturesAskedForBeforeItOpens(string button) => Isolated.Run(PicturesAhead, data + "|" + button);

    [Fact]
    public void TheMapLeftAloneTakesNothingFromTheHeap() => Isolated.Run(MapAtRest, data);

    // A picture first asked for as its window opens is decoded then, and the window's first picture waits for
    // it: those of the home page's windows are large, and asked for once the home page is up.
    private static void PicturesAhead(string argument)
    {
        var (folder, button) = (argument.Split('|')[0], argument.Split('|')[1]);
        using var game = Player.AtLevel(folder, 40).Launch(onFrame: _ => { });
        var home = game.WaitFor<HomePageUI>();
        var known = Tessaroo.Engine.Rendering.TextureStore.All.Count;
        game.Tap(button switch { "map" => home.mapProgress!, "challenge" => home.challengeButton!, _ => home.calendarBtn! });
        game.Seconds(1.5);
        Assert.NotNull(button switch
        {
            "map" => game.Window<GameMapUI>(),
            "challenge" => game.Window<ChallengeEntryView>(),
            _ => (UIWindowBase?)game.Window<CalendarChallengeView>(),
        });
        var drawn = new HashSet<string>();
        foreach (var quad in Tessaroo.Engine.GameLoop.DrawList.Quads)
        {
            if (quad.Texture >= known)
                drawn.Add(Path.GetFileName(Tessaroo.Engine.Rendering.TextureStore.All[quad.Texture].Path));
        }

        Assert.Empty(drawn);
    }

    // Nothing moves on the map left alone: its frames, the draw list included, allocate nothing.
    private static void MapAtRest(string folder)
    {
        using var game = Player.AtLevel(folder, 40).Launch(onFrame: _ => { });
        game.Tap<HomePageUI>(h => h.mapProgress);
        game.WaitFor<GameMapUI>();
        game.Seconds(2);
        // Work handed over from the background (a picture decoded ahead, a save written) may land in any
        // stretch of frames on a busy machine; what the map itself takes, it takes in every stretch.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 10 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++)
                Tessaroo.Engine.GameLoop.Step();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    private static (bool Open, bool Completed, bool ComingSoon) Look(MapItemUI card) =>
        (!card.mask.Node.ActiveSelf, card.completedFlag.Node.ActiveSelf, card.comingSoonText.Node.ActiveSelf);

    private static void Look(string folder)
    {
        using var game = Player.AtLevel(folder, 40).WithStars(StarsOfMap3).Launch();
        game.Tap<HomePageUI>(h => h.mapProgress);
        var map = game.WaitFor<GameMapUI>();
        var cards = ((GameMapUIMediator)TileFacade.Instance.RetrieveMediator(GameMapUIMediator.NAME)!).mMapItems;
        // Twelve cities under the two still to come, the last city first.
        Assert.Equal(14, cards.Count);
        // The cities still to come show their names as well as "coming soon".
        Assert.Equal(["Hong Kong", "Bangkok"], cards.Take(2).Select(c => c.mapNameText.Text));
        Assert.All(cards.Take(2), c => Assert.True(c.mapNameText.Node.ActiveInHierarchy));
        Assert.All(cards.Take(2), c => Assert.Equal((false, false, true), Look(c)));
        var cities = cards.Skip(2).Reverse().ToList();
        Assert.Equal([(true, true, false), (true, true, false), (true, true, false), (true, false, false), (false, false, false)],
            cities.Take(5).Select(Look));
        Assert.Equal(0, map.scrollRect.VerticalNormalizedPosition, 3);

        // A drag down the screen brings the later cities into view; a release on a card does not close anything.
        var at = new Vector2(540, 700);
        Pointer.QueuePress(at);
        game.Step();
        for (var i = 1; i <= 10; i++)
        {
            Pointer.QueueMove(at + new Vector2(0, 60 * i));
            game.Step();
        }

        Pointer.QueueRelease(at + new Vector2(0, 600));
        game.Seconds(1);
        Assert.InRange(map.scrollRect.VerticalNormalizedPosition, 0.05f, 1f);
        Assert.NotNull(game.Window<GameMapUI>());

        game.Tap<GameMapUI>(m => m.closeButton);
        game.RunUntil(() => cards.All(c => c.Node.IsDestroyed || !c.Node.ActiveSelf), 3, "the cards' return to the pool");
        Assert.NotNull(game.Window<HomePageUI>());
    }

    private static void Notch(string folder)
    {
        using var game = Player.AtLevel(folder, 40).Launch();
        CustomParam.isNotchScreen = true;
        var template = GameMapUI.Build().GetComponent<GameMapUI>()!;
        var map = game.Windows.OpenUIWindow<GameMapUI>(null, false, []);
        game.Step();
        float Y(UIWindowBase w, Func<UIWindowBase, Tessaroo.Engine.Scenes.Node?> part) => part(w)!.MakeRect().AnchoredPosition.Y;
        Assert.Equal(Y(template, w => w.topRectTrans) - 35, Y(map, w => w.topRectTrans), 3);
        Assert.Equal(Y(template, w => w.midRectTrans) - 35, Y(map, w => w.midRectTrans), 3);
        Assert.Equal(template.scrollRect.Node.RectSize.Y + 60, map.scrollRect.Node.RectSize.Y, 3);
    }

    // Tapped during the map's entry, before its unlock locks touch, the close button would leave the player
    // with no map, no bonus and no level.
    private static void CloseDuringUnlock(string folder)
    {
        using var game = Player.AtLevel(folder, 60).WithStars(StarsOfMap3).Launch();
        var starts = 0;
        EventManager.Register<GameEvents.NormalGameStart>().Subscribe(_ => starts++);
        var pending = VazoZeroManager.Instance.SingleUseData;
        pending.isNeedMoveNextMap = true;
        var map = game.Windows.OpenUIWindow<GameMapUI>((_, _) =>
        {
            TileFacade.Instance.SendNotification(NotiName.UNLOCK_NEW_MAP);
            pending.isNeedMoveNextMap = false;
        }, true, []);
        game.Step(12);
        Assert.Equal(UIWindowBase.WindowStatus.OpenAnim, map.windowStatus);
        game.Tap(map.closeButton);
        game.Step(2);
        Assert.Same(map, game.Window<GameMapUI>());

        var reward = game.WaitFor<ChapRewardUI>(5);
        game.Seconds(2);
        game.TapCollect(reward);
        game.RunUntil(() => starts == 1, 6, "the next level");
        Assert.Null(game.Window<GameMapUI>());
    }

    private static void Unlock(string folder)
    {
        using var game = Player.AtLevel(folder, 60).WithStars(StarsOfMap3).With(u => u.curTileThemeIndex = 1).Launch();
        var starts = 0;
        EventManager.Register<GameEvents.NormalGameStart>().Subscribe(_ => starts++);
        VazoZeroManager.Instance.SingleUseData.isNeedMoveNextMap = true;
        var map = game.Windows.OpenUIWindow<GameMapUI>((_, _) => TileFacade.Instance.SendNotification(NotiName.UNLOCK_NEW_MAP), true, []);
        game.Step();
        var cards = ((GameMapUIMediator)TileFacade.Instance.RetrieveMediator(GameMapUIMediator.NAME)!).mMapItems;
        var newMap = cards[^4];
        Assert.Equal((false, false, false), Look(newMap));
        Assert.Equal((true, false, false), Look(cards[^3]));

        game.RunUntil(() => game.Windows.touchShield!.ActiveSelf, 2, "the touch lock");
        TileFacade.Instance.SendNotification(NotiName.UNLOCK_NEW_MAP);
        game.Seconds(2.0);
        Assert.True(game.Windows.touchShield!.ActiveSelf);
        Assert.False(VazoZeroManager.Instance.needShowThemeUnlock);
        game.RunUntil(() => !game.Windows.touchShield.ActiveSelf, 1, "the chapter bonus");
        Assert.Equal(0f, newMap.mask.Alpha, 3);
        Assert.True(VazoZeroManager.Instance.needShowThemeUnlock);
        // The card that came into view sits in the middle of the list's window.
        var nav = map.scrollRect.Node.GetComponent<ScrollViewNavigation>()!;
        var middle = ScrollViewNavigation.ConvertLocalPosToWorldPos(nav.viewport!).Y;
        Assert.InRange(ScrollViewNavigation.ConvertLocalPosToWorldPos(newMap.Node).Y - middle, -0.05f, 0.05f);

        // The bonus is collected from the reward window; the next level starts as the map leaves, and the new
        // theme is offered once its board is in.
        var reward = game.WaitFor<ChapRewardUI>();
        game.Seconds(2);
        game.TapCollect(reward);
        game.RunUntil(() => starts == 1, 6, "the next level");
        Assert.Null(game.Window<GameMapUI>());
        game.WaitFor<ThemeUnlockView>();
        Assert.False(VazoZeroManager.Instance.needShowThemeUnlock);
    }
}
