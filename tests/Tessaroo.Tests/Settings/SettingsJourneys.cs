/*
 * Drives the settings window of a launched game and checks what its switches store, which music
 * notifications they send, and how a change of language reaches lines already on screen. Both
 * journeys enter through OpenSettings, which needs the home page to be showing. Switches also
 * registers a Heard mediator that logs music notifications by name, and opens the window twice to
 * tell showing a stored value from storing it.
 */
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Settings;

public sealed class SettingsJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("settings").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheSwitchesStoreTheirValuesAndTheMusicStopsAndStartsOnce() => Isolated.Run(Switches, data);

    [Fact]
    public void FrenchMovesTheMarkAndRewritesTheSettingsLinesAndSignInStaysOpen() => Isolated.Run(Language, data);

    private static SettingViewUI OpenSettings(GameDriver game)
    {
        game.Tap<HomePageUI>(home => home.settingButton);
        var settings = game.WaitFor<SettingViewUI>();
        // The extra wait gives the window time to come to rest before a caller taps in it.
        game.Seconds(0.6);
        return settings;
    }

    private static void Switches(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        var heard = new Heard([NotiName.PAUSE_BG_MUSIC, NotiName.PLAY_HOME_BG_MUSIC]);
        // The listener is registered before the window opens, so a notification sent by the
        // opening itself would also land in the list and fail the exact comparison below.
        TileFacade.Instance.RegisterMediator(heard);
        var settings = OpenSettings(game);
        Assert.True(settings.vibOnState.Node.ActiveSelf);

        // This toggle carries the music setting, whatever its name says.
        game.Tap(settings.vibrateToggle);
        Assert.False(game.User.MusicOpened);
        Assert.True(settings.vibOffState.Node.ActiveSelf);
        game.Tap(settings.vibrateToggle);
        Assert.True(game.User.MusicOpened);
        // Off and on again give exactly one pause and then one play, in that order.
        Assert.Equal([NotiName.PAUSE_BG_MUSIC, NotiName.PLAY_HOME_BG_MUSIC], heard.Names);

        game.Tap(settings.soundToggle);
        Assert.False(game.User.SoundOpened);

        game.Tap(settings.customButton);
        var custom = game.WaitFor<CustomSettingUI>();
        game.Seconds(0.6);
        // The automatic hints are checked as a flip of whatever value was stored, while light gray
        // is expected to end up on.
        var auto = game.User.AutoTipsOpened;
        game.Tap(custom.autoTipsToggle);
        game.Tap(custom.lightGrayToggle);
        Assert.Equal((!auto, true), (game.User.AutoTipsOpened, game.User.IsOpenLightGray));
        game.Tap(custom.closeButton);
        game.Seconds(0.6);

        // Opening again shows what is stored and stores nothing new.
        game.Tap(settings.closeButton);
        game.Seconds(0.6);
        // The two names from the toggles are dropped, so the list speaks only for the second
        // opening.
        heard.Names.Clear();
        settings = OpenSettings(game);
        // The sound was left off and the music was switched back on, hence false and true.
        Assert.Equal((false, true), (settings.soundToggle.IsOn, settings.vibrateToggle.IsOn));
        Assert.Empty(heard.Names);
        Assert.False(game.User.SoundOpened);
    }

    private static void Language(string folder)
    {
        using var game = Player.AtLevel(folder, 14).With(u => u.curLevel = 14).Launch();
        // The language is set before the window opens, so the English text below does not depend
        // on the one the game started with.
        game.User.Language = LanguageCode.English;
        var settings = OpenSettings(game);
        Assert.Equal("Player ID: ", settings.userIdText.Text);
        // Not signed in: no id to show, so the line is hidden.
        Assert.False(settings.userIdText.Node.ActiveSelf);

        game.Tap(settings.langButton);
        var languages = game.WaitFor<LangView>();
        game.Seconds(0.6);
        // One mark per language: the first entry is the current English, and the second, tapped
        // next, is French.
        Assert.Equal([true, false, false, false], languages.langItems.Select(i => i.selected.Node.ActiveSelf));
        game.Tap(languages.langItems[1].bg);
        Assert.Equal(LanguageCode.French, game.User.Language);
        Assert.Equal([false, true, false, false], languages.langItems.Select(i => i.selected.Node.ActiveSelf));
        // The settings window was not opened again, so its lines were rewritten in place, even the
        // hidden ID line.
        Assert.Equal("ID joueur: ", settings.userIdText.Text);
        Assert.Equal("- Version " + GlobalInfo.versionName + " -", settings.versionText1.Text);
        game.Tap(languages.close);
        game.Seconds(0.6);

        Assert.Equal(I18N.T("UI_SIGNIN"), settings.signText.Text);
        game.Tap(settings.bindFacebookBtn);
        var sign = game.WaitFor<SignView>();
        game.Seconds(0.6);
        Assert.True(sign.signButton.Node.ActiveSelf);
        game.Tap(sign.signButton);
        game.Seconds(0.6);
        // Signing in binds no account here, so the window stays until it is closed.
        Assert.True(sign.Node.ActiveInHierarchy);
        game.Tap(sign.close);
        game.Seconds(0.6);
        Assert.False(sign.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The names given to the constructor are the notifications it asks for, and each one handled
    /// is added to Names in order of arrival, repeats included, so a test can check both count and
    /// sequence.
    /// </summary>
    private sealed class Heard(string[] names) : Mediator("SettingsJourneys.Heard")
    {
        public List<string> Names { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() => names;

        public override void HandleNotification(INotification notification) => Names.Add(notification.Name);
    }
}
