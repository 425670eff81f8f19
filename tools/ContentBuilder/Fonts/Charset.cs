/*
 * Parse turns the text into a list of distinct code points, refusing anything but a single line of
 * drawable characters.
 */
using System.Text;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>The characters to bake: one line of text, each character once, in the order first written.</summary>
internal static class Charset
{
    public static IReadOnlyList<int> Parse(string text, string file)
    {
        var lines = text.Split('\n');
        // Blank lines at the end are dropped, but one between two filled lines still counts.
        var last = lines.Length;
        while (last > 0 && lines[last - 1].TrimEnd('\r').Length == 0)
            last--;
        if (last == 0)
            throw new ContentException(file, 1, "no characters");
        if (last > 1)
            throw new ContentException(file, 2, "the characters go on one line");

        var seen = new HashSet<int>();
        var chars = new List<int>();
        foreach (var rune in lines[0].TrimEnd('\r').EnumerateRunes())
        {
            // Undecodable bytes usually arrive as U+FFFD, so that character itself can't be
            // listed.
            if (rune == Rune.ReplacementChar)
                throw new ContentException(file, 1, "not valid UTF-8");
            if (Rune.IsControl(rune))
                throw new ContentException(file, 1, $"control character U+{rune.Value:X4} cannot be drawn");
            // Add is false for a repeat, so "abca" yields a, b, c.
            if (seen.Add(rune.Value))
                chars.Add(rune.Value);
        }

        return chars;
    }
}
