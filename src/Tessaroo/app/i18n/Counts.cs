using System.Globalization;

namespace Tessaroo.App;

/// <summary>
/// Counts shown to the player (coins, prices in coins, stars, scores), grouped by thousands as the game's
/// language writes them: "1,500" in English, "1.500" in German and Portuguese, "1 500" in French. Every
/// screen writes its counts through here, so that they agree with each other and with the texts, whatever
/// the machine's own culture.
/// </summary>
public static class Counts
{
    private static readonly CultureInfo english = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo german = CultureInfo.GetCultureInfo("de-DE");
    private static readonly CultureInfo french = CultureInfo.GetCultureInfo("fr-FR");
    private static readonly CultureInfo portuguese = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>The number format of the game's language in force.</summary>
    public static NumberFormatInfo Format => FormatOf(TileFacade.Instance.UserProxy?.Language ?? I18N.LANG_UNSET);

    /// <summary>The number format of a language code: its own for the game's four languages, English's for every other.</summary>
    public static NumberFormatInfo FormatOf(int language) => (language switch
    {
        LanguageCode.German => german,
        LanguageCode.French => french,
        LanguageCode.Portuguese => portuguese,
        _ => english,
    }).NumberFormat;

    public static string Grouped(long count) => count.ToString("N0", Format);

    /// <summary>Reads back a count that <see cref="Grouped"/> wrote (a number roll starts from what its text shows).</summary>
    public static bool TryRead(string text, out int count) =>
        int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, Format, out count);
}
