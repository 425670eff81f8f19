using System.Text.RegularExpressions;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>
/// Checks the text table before it ships: every shown language has a text, every placeholder of the English
/// text survives translation and none is added, and the locked-theme text keeps the word that the city's name
/// replaces.
/// </summary>
public static partial class TextTableCheck
{
    /// <summary>The languages a player can choose; English is the source of the others.</summary>
    public static readonly string[] ShownLanguages = ["En", "De", "Fr", "Pt"];

    /// <summary>Languages that are kept in the table but not offered; checked only where a text is given.</summary>
    public static readonly string[] KeptLanguages = ["Cn", "Tw"];

    /// <summary>The locked-theme text; the game puts the city's name in place of <see cref="CityWord"/>.</summary>
    public const string LockedThemeKey = "UI_LOCKEDTHEME_DES";

    public const string CityWord = "city";

    public static void Check(SourceTable texts)
    {
        foreach (var row in texts.Rows)
        {
            var key = row.Cell("Id");
            foreach (var language in ShownLanguages)
            {
                if (string.IsNullOrWhiteSpace(row.Cell(language)))
                    throw new ContentException(texts.File, row.Line, $"{key}: the {language} text is empty");
            }

            var english = Placeholders(row.Cell("En"));
            foreach (var language in ShownLanguages.Skip(1).Concat(KeptLanguages))
            {
                var text = row.Cell(language);
                if (text.Length == 0)
                    continue;
                var found = Placeholders(text);
                var lost = english.Except(found).ToList();
                if (lost.Count > 0)
                    throw new ContentException(texts.File, row.Line, $"{key}: the {language} text lacks {string.Join(" ", lost)}");
                var added = found.Except(english).ToList();
                if (added.Count > 0)
                    throw new ContentException(texts.File, row.Line, $"{key}: the {language} text adds {string.Join(" ", added)}, which English lacks");
            }

            if (key == LockedThemeKey)
            {
                foreach (var language in ShownLanguages.Concat(KeptLanguages))
                {
                    var text = row.Cell(language);
                    if ((text.Length > 0 || ShownLanguages.Contains(language)) && !text.Contains(CityWord, StringComparison.Ordinal))
                        throw new ContentException(texts.File, row.Line, $"{key}: the {language} text lacks the word \"{CityWord}\", which the city's name replaces");
                }
            }
        }
    }

    /// <summary>The distinct placeholders of a text, such as %n1% and {0}.</summary>
    public static HashSet<string> Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text).Select(m => m.Value)];

    [GeneratedRegex(@"%[A-Za-z0-9_]+%|\{[0-9]+(?:[,:][^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
