/*
 * Opens the lost-connection dialog in two languages and relies on the game failing if a character
 * has no glyph. Each pass sets the language, opens the dialog, checks its text and closes it.
 */
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Net;

/// <summary>The network failure texts draw every character: the game fails on a glyph it lacks.</summary>
public sealed class NetworkTextJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("net-texts").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheLostConnectionTextWithItsFullWidthCommaHasAGlyphForEveryCharacter() => Isolated.Run(LostConnection, data);

    private static void LostConnection(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        foreach (var language in new[] { 10, 15 })
        {
            game.User.Language = language;
            game.Windows.OpenCommonDialog(I18N.T("UI_PURCHASEERROR_TITLE"), Playtest.Tour.Scenes.NetScenes.LostConnection);
            var dialog = game.WaitFor<CommonTipsDialog>();
            // The fifth character must be the full-width comma, or the text would not test that
            // glyph.
            Assert.Equal('\uFF0C', dialog.content.Text[4]);
            // Closes the dialog and lets a second pass, so the next WaitFor cannot find this one.
            game.Tap(dialog.okBtn);
            game.Seconds(1);
        }
    }
}
