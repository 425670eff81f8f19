/*
 * Turns marked-up text into a flat list of characters, each carrying the size, colour and weight
 * in force where it stands. Parse walks the string once and asks TryTag at each '<': a recognised
 * tag changes the running style and yields no character, while other text, line breaks included,
 * passes through. TextLayout parses again for each size it measures, because percentage sizes
 * follow the base size.
 */
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Text;

/// <summary>One character of parsed rich text with the styles of the tags around it.</summary>
public readonly record struct StyledChar(int Code, float Size, Color? Color, bool Bold);

/// <summary>
/// Reads the rich-text tags &lt;b&gt;, &lt;size=N&gt; (pixels, or N% of the base size) and &lt;color=#RRGGBB[AA]&gt;
/// with their closing tags. Anything else that looks like a tag stays as text.
/// </summary>
public static class RichText
{
    public static void Parse(string text, float baseSize, List<StyledChar> into)
    {
        into.Clear();
        // An opening size or colour tag pushes the value it replaces, so its closing tag brings
        // back the enclosing style. Bold needs only a depth.
        var sizes = new Stack<float>();
        var colors = new Stack<Color?>();
        var bold = 0;
        var size = baseSize;
        Color? color = null;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '<' && TryTag(text, i, out var tag, out var end))
            {
                switch (tag.Name)
                {
                    case "b": bold++; break;
                    case "/b": bold = Math.Max(0, bold - 1); break;
                    case "size":
                        sizes.Push(size);
                        // With a base of 40, "50%" gives 20, but a plain "50" gives 50 whatever
                        // the base. An unreadable number keeps the current size.
                        size = tag.Value.EndsWith('%') && float.TryParse(tag.Value[..^1], System.Globalization.CultureInfo.InvariantCulture, out var pct)
                            ? baseSize * pct / 100f
                            : float.TryParse(tag.Value, System.Globalization.CultureInfo.InvariantCulture, out var px) ? px : size;
                        break;
                    case "/size": size = sizes.Count > 0 ? sizes.Pop() : baseSize; break;
                    case "color":
                        colors.Push(color);
                        // The push has already happened, so an unreadable colour keeps the current
                        // one and its closing tag still pops its own entry.
                        try
                        {
                            color = Color.Hex(tag.Value);
                        }
                        catch (FormatException)
                        {
                        }

                        break;
                    case "/color": color = colors.Count > 0 ? colors.Pop() : null; break;
                }

                i = end;
                continue;
            }

            int code = ch;
            // A surrogate pair becomes one code point, and ++i steps over its second half.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                code = char.ConvertToUtf32(ch, text[++i]);
            into.Add(new StyledChar(code, size, color, bold > 0));
        }
    }

    private static bool TryTag(string text, int start, out (string Name, string Value) tag, out int end)
    {
        tag = default;
        end = text.IndexOf('>', start);
        // A '>' more than 40 characters on does not close this '<', which then stays as text.
        if (end < 0 || end - start > 40)
            return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).Trim().ToString().ToLowerInvariant();
        if (name is not ("b" or "/b" or "size" or "/size" or "color" or "/color"))
            return false;
        var value = eq < 0 ? "" : body[(eq + 1)..].Trim().Trim('"').ToString();
        tag = (name, value);
        return true;
    }
}
