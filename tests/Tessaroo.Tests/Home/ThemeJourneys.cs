/*
 * Checks how tile themes are chosen, through the theme window with its row of cards and through
 * the pop-up that offers a newly unlocked theme. Both scenarios write the unlocked list and the
 * current theme into the player before launch, then compare the user's theme index with the number
 * of ChangeTileTheme events, so a change without its event, or an event without a choice, shows
 * up.
 */
using Corvane;
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Home;

public sealed class ThemeJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("themes").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheThemeWindowOpensTheUnlockedThemesAndNamesWhereTheLockedOnesAre() => Isolated.Run(Window, data);

    [Fact]
    public void TheUnlockPopUpAppliesTheNewestThemeOrLeavesTheChoiceAlone() => Isolated.Run(PopUp, data);

    // The floating message on screen now.
    private static string Message() => World.Roots.SelectMany(r => r.GetComponentsInChildren<CommonFloatTipsUI>())
        .Single(t => t.Node.ActiveInHierarchy).msgText.Text;

    private static void Window(string folder)
    {
        using var game = Player.AtLevel(folder, 12).With(u =>
        {
            u.curUnlockThemes = [1, 2];
            u.curTileThemeIndex = 2;
        }).Launch();
        // Subscribed after launch and before the window opens, so the count covers just what the
        // taps below cause.
        var changes = 0;
        EventManager.Register<GameEvents.ChangeTileTheme>().Subscribe(_ => changes++);
        game.Windows.OpenUIWindow<TileThemeView>(null, true, []);
        var view = game.WaitFor<TileThemeView>();
        // The first map table's order: 1, 2, 3, 4, 5, 7, then the gift's 6; an eighth card is still to come.
        Assert.Equal([1, 2, 3, 4, 5, 7, 6, 8], view.themeItems.Select(c => c.themeIndex));
        // The eighth card has no lock although its theme is not in the unlocked list: it is marked
        // as coming soon instead, as checked below.
        Assert.Equal([true, true, false, false, false, false, false, true], view.themeItems.Select(c => !c.itemLockBg.Node.ActiveSelf));
        Assert.Equal([false, true, false, false, false, false, false, false], view.themeItems.Select(c => c.selectFlag.Node.ActiveSelf));
        Assert.True(view.themeItems[7].comingsoonBg.Node.ActiveSelf);
        Assert.Equal(["Istanbul", "Paris", "Maldives", "New York", "Rio", "Tokyo", "Daily Gift", ""], view.themeItems.Select(c => c.cityName.Text));

        game.Tap(view.themeItems[0].itemBg);
        Assert.Equal((1, 1), (game.User.CurTileThemeIndex, changes));
        Assert.Equal([true, false], view.themeItems.Take(2).Select(c => c.selectFlag.Node.ActiveSelf));
        // Choosing the chosen theme again says so again.
        game.Tap(view.themeItems[0].itemBg);
        Assert.Equal(2, changes);

        // On a locked card the tap goes to the lock cover, which answers with a message and leaves
        // the theme alone.
        game.Tap(view.themeItems[3].itemLockBg);
        game.Seconds(0.5);
        Assert.Equal("Reach New York to unlock this theme!", Message());
        // Long enough for the first message to leave. Message uses Single, which throws when two
        // messages are active at once.
        game.Seconds(3);
        game.Tap(view.themeItems[6].itemLockBg);
        game.Seconds(0.5);
        Assert.Equal(I18N.T("UI_THEME_D7B_UNLOCK"), Message());
        // Still the theme chosen at the start, so neither tap on a locked card has changed it.
        Assert.Equal(1, game.User.CurTileThemeIndex);

        game.Tap<TileThemeView>(v => v.close);
        game.Seconds(1);
        Assert.Null(game.Window<TileThemeView>());
    }

    private static void PopUp(string folder)
    {
        using var game = Player.AtLevel(folder, 30).With(u =>
        {
            u.curUnlockThemes = [1, 2, 6];
            u.curTileThemeIndex = 2;
        }).Launch();
        var changes = 0;
        EventManager.Register<GameEvents.ChangeTileTheme>().Subscribe(_ => changes++);
        game.Windows.OpenUIWindow<ThemeUnlockView>(null, true, []);
        var popUp = game.WaitFor<ThemeUnlockView>();
        // Theme 6 is the last in the unlocked list and not the one in use, so the picture shows
        // that the pop-up offers the new theme and not the current one.
        Assert.Equal("tex_tile_theme_6", popUp.themeImage.Sprite!.Name);
        game.Tap<ThemeUnlockView>(v => v.close);
        game.Seconds(1);
        // Closing is a refusal: theme 2 stays and no event is sent. The theme remains unlocked, so
        // the pop-up can offer it again below.
        Assert.Equal((2, 0), (game.User.CurTileThemeIndex, changes));

        game.Windows.OpenUIWindow<ThemeUnlockView>(null, true, []);
        game.Tap<ThemeUnlockView>(v => v.apply);
        game.Seconds(1);
        // One event in all, which must come from apply, as the count was still 0 after the close.
        Assert.Equal((6, 1), (game.User.CurTileThemeIndex, changes));
        Assert.Null(game.Window<ThemeUnlockView>());
    }
}
