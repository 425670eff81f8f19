/*
 * Checks how the game chooses its language and texts: from a language code to a column, from the
 * system's language to a code, and from region and registration time to the United States rule.
 * The last group replaces DeviceServices.Current with a StubDevice after AppState has set its own,
 * so the order of those two lines matters.
 */
using Tessaroo.App;
using Tessaroo.Services.Device;

namespace Tessaroo.Tests.App;

[Collection(AppStateCollection.Name)]
public sealed class LocalisationTests
{
    private static readonly (string En, string De, string Fr, string Pt) Texts = ("Not ready", "Nicht bereit", "Pas prêt", "Não está pronto");

    /// <summary>
    /// Only 14, 15 and 28 have a column here besides English, which also serves the unknown code
    /// 42.
    /// </summary>
    [Theory]
    [InlineData(14, "Pas prêt")]
    [InlineData(15, "Nicht bereit")]
    [InlineData(28, "Não está pronto")]
    [InlineData(10, "Not ready")]
    [InlineData(34, "Not ready")]
    [InlineData(42, "Not ready")]
    public void ALanguageCodeChoosesItsColumnAndEveryOtherCodeEnglish(int code, string text) =>
        Assert.Equal(text, I18N.Column(code, Texts));

    /// <summary>
    /// A tab is kept, so this is narrower than a plain Trim.
    /// </summary>
    [Theory]
    [InlineData(" UI_RV_NOT_READY\n", "UI_RV_NOT_READY")]
    [InlineData("\r\nUI_X  ", "UI_X")]
    [InlineData("\tUI_X", "\tUI_X")]
    public void AKeyWithoutARowComesBackTrimmedOfSpacesAndLineBreaks(string key, string back)
    {
        using var app = new AppState();
        Assert.Equal(back, I18N.T(key));
    }

    /// <summary>
    /// The culture decides where the language alone is not enough, as with zh-Hant-TW. A language
    /// that is not known gives 42.
    /// </summary>
    [Theory]
    [InlineData("it", "it", 21)]
    [InlineData("fr", "fr-CA", 14)]
    [InlineData("pt", "pt-BR", 28)]
    [InlineData("zh", "zh-Hant-TW", 41)]
    [InlineData("nb", "nb-NO", 26)]
    [InlineData("xx", "xx", 42)]
    public void SystemLanguagesMapToTheirStoredCodes(string iso, string culture, int code) =>
        Assert.Equal(code, LanguageCode.FromIso(iso, culture));

    [Fact]
    public void ANewPlayerAdoptsTheSystemLanguageEvenWithoutTextsOfItsOwn()
    {
        using var app = new AppState();
        DeviceServices.Current = new StubDevice("it", "ITA");

        I18N.Init();

        // Read through a new proxy, so the adopted language was saved. Code 21 is kept although
        // its texts fall back to English.
        Assert.Equal(21, app.Register().Language);
        Assert.Contains(NotiName.UPDATE_LANG_SELECT, app.Notes);
    }

    [Fact]
    public void AnEarlyPlayerKeepsNoLanguageUntilOneIsChosen()
    {
        using var app = new AppState();
        DeviceServices.Current = new StubDevice("de", "DEU");
        // The limit itself still counts as early, so German is not adopted and the code stays 42.
        app.User.RegTimeStamp = UserProxy.NEW_USER_REG_TIME;

        I18N.Init();

        Assert.Equal(42, app.User.Language);
    }

    /// <summary>
    /// The region is compared without regard to case, and the registration must lie inside a
    /// window: 1638439199 is still in, while 1638489600 and 0 are out.
    /// </summary>
    [Theory]
    [InlineData("USA", 1635724800, true)] // 2021-11-01
    [InlineData("usa", 1638439199, true)]
    [InlineData("USA", 1638489600, false)] // 2021-12-03
    [InlineData("USA", 0, false)]
    [InlineData("CAN", 1635724800, false)]
    public void PlayersCountAsInTheUnitedStatesByRegionAndRegistration(string region, long registered, bool usa)
    {
        using var app = new AppState();
        DeviceServices.Current = new StubDevice("en", region);
        app.User.RegTimeStamp = registered;
        Assert.Equal(usa, I18N.IsUSA());
    }
}
