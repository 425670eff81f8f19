namespace Tessaroo.App;

/// <summary>The stored language codes, and the code of a system language given by its two-letter ISO name.</summary>
public static class LanguageCode
{
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Portuguese = 28;

    /// <summary>No language known or chosen.</summary>
    public const int Unknown = 42;

    // The codes are positions in one fixed list of languages; a language outside it is Unknown.
    private static readonly string[] isoNames =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el",
        "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sh", "sk", "sl",
        "es", "sv", "th", "tr", "uk", "vi",
    ];

    private const int ChineseSimplified = 40;
    private const int ChineseTraditional = 41;

    /// <summary>
    /// The code of a system language: <paramref name="isoName"/> is its two-letter name ("it"), and
    /// <paramref name="cultureName"/> the full culture name ("zh-Hant-TW"), which tells the two Chinese scripts apart.
    /// </summary>
    public static int FromIso(string isoName, string cultureName = "")
    {
        var iso = isoName.ToLowerInvariant();
        if (iso == "zh")
        {
            var culture = cultureName.ToLowerInvariant();
            return culture.Contains("hant") || culture.EndsWith("-tw") || culture.EndsWith("-hk") || culture.EndsWith("-mo")
                ? ChineseTraditional
                : ChineseSimplified;
        }

        // Norwegian Bokmål and Nynorsk share one code; Serbian, Croatian and Bosnian another.
        iso = iso switch
        {
            "nb" or "nn" => "no",
            "sr" or "hr" or "bs" => "sh",
            "iw" => "he",
            "in" => "id",
            _ => iso,
        };
        var index = Array.IndexOf(isoNames, iso);
        return index < 0 ? Unknown : index;
    }
}
