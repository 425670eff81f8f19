/*
 * Exercises two sliding widgets inside a running game: the tab bar that moves the pager, and the
 * navigation that centres an item of a scroll view. Both scenarios compare positions at set times
 * after a tap or call, so the waits are part of what is checked.
 */
using System.Numerics;
using Corvane.UI;
using Tessaroo.Engine.UI;
using Tessaroo.Playtest;
using Tessaroo.Widgets;

namespace Tessaroo.Tests.Home;

public sealed class PagingJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("paging").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ATabSlidesThePagerByTheTabsBetweenAndTheSelectedTabStaysPut() => Isolated.Run(Tabs, data);

    [Fact]
    public void NavigationBringsAnItemToTheMiddleThenReports() => Isolated.Run(Navigate, data);

    private static void Tabs(string folder)
    {
        using var game = Player.AtLevel(folder, 5).Launch();
        var pages = game.Windows.OpenUIWindow<TabPagesUI>(null, false, []);
        var bar = game.Windows.OpenUIWindow<GameNaviBarUI>(null, false, []);
        game.Step();
        var x = () => pages.uiRoot.MakeRect().AnchoredPosition.X;
        // The pager starts on the middle one of five tabs, index 2. Pages lie 1280 apart, so each
        // tab further right moves the root by -1280.
        Assert.Equal(-3200, x());
        Assert.Equal(1.7f, bar.foreImages[2].Node.LocalScale.X);

        game.Tap(bar.bgImages[2]);
        game.Seconds(0.5);
        // Tapping the tab already selected must leave the pager where it is.
        Assert.Equal(-3200, x());

        game.Tap(bar.bgImages[4]);
        game.Seconds(0.5);
        Assert.Equal(-3200 - 2560, x(), 1);
        Assert.Equal((426f, 213f), (bar.bgImages[4].Node.RectSize.X, bar.bgImages[2].Node.RectSize.X));
        Assert.Equal((1.7f, 1f), (bar.foreImages[4].Node.LocalScale.X, bar.foreImages[2].Node.LocalScale.X));
        game.Seconds(0.6);
        Assert.Equal(bar.bgImages[4].Node.MakeRect().AnchoredPosition.X, bar.bgSelected.Node.MakeRect().AnchoredPosition.X, 0);

        game.Tap(bar.bgImages[0]);
        game.Seconds(0.5);
        // From tab 4 to tab 0 is four pages: -5760 + 4 * 1280 = -640, the same as two pages right
        // of the start.
        Assert.Equal(-3200 + 1280 * 2, x(), 1);
    }

    private static void Navigate(string folder)
    {
        using var game = Player.AtLevel(folder, 5).Launch();
        // A scroll view whose navigation was given no references: it finds them under its own object.
        var scroll = Kit.Box("scroll", 600, 400, game.Windows.GetUI<HomePageUI>()!.uiRoot);
        var view = scroll.AddComponent<ScrollRect>();
        var viewport = Kit.Fill("Viewport", scroll);
        var content = Kit.Box("Content", 600, 1400, viewport);
        var rect = content.MakeRect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        view.Content = content;
        view.Viewport = viewport;
        var items = Enumerable.Range(0, 7).Select(i => Kit.Box("item" + i, 600, 200, content)).ToList();
        content.AddComponent<VerticalLayoutGroup>().Layout();
        var nav = scroll.AddComponent<ScrollViewNavigation>();
        // Starts at the bottom of the list, so that going to the first item is a real journey.
        view.VerticalNormalizedPosition = 0;
        game.Step();
        Assert.Same(content, nav.content);

        var done = 0;
        nav.Navigate(items[0], () => done++);
        game.Seconds(0.7);
        // The callback belongs to the end of the movement: not yet at 0.7 s, but done by 0.9 s.
        Assert.Equal(0, done);
        game.Seconds(0.2);
        // Centring the first item would need a scroll beyond the top, so the position stops at
        // exactly 1.
        Assert.Equal((1, 1f), (done, view.VerticalNormalizedPosition));

        // The middle item of the list is centred at the list's middle position; centring it again changes nothing.
        nav.Navigate(items[3], () => done++);
        game.Seconds(1);
        // Item 3 has its centre at 3.5 * 200 = 700 of 1400. Less half the 400 view that is 500 of
        // the 1000 that can scroll, hence 0.5.
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        // A null callback is allowed, and the count below stays at 2.
        nav.Navigate(items[3], null);
        game.Seconds(1);
        Assert.Equal((2, 0.5f), (done, view.VerticalNormalizedPosition));
    }
}
