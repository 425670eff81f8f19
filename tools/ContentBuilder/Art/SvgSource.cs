using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>An SVG source with the root attributes that say how to bake it.</summary>
/// <param name="Width">Design width in design pixels.</param>
/// <param name="Height">Design height in design pixels.</param>
/// <param name="Pivot">0..1, x rightwards and y downwards from the top-left.</param>
/// <param name="Slice">Nine-slice borders in design pixels: left, top, right, bottom.</param>
/// <param name="Scale">How many baked pixels a design pixel becomes.</param>
public sealed record SvgSource(string Path, string Text, float Width, float Height, (float X, float Y) Pivot,
    (float Left, float Top, float Right, float Bottom) Slice, float Scale)
{
    /// <summary>
    /// The other atlases that carry a copy of the sprite (<c>data-also</c>: folder names, a trailing <c>*</c>
    /// standing for any ending), so that what is drawn together comes from one texture.
    /// </summary>
    public IReadOnlyList<string> Also { get; init; } = [];

    /// <summary>Whether an atlas folder's name is one that <see cref="Also"/> names.</summary>
    public bool AlsoIn(string atlas) => Also.Any(a => a.EndsWith('*') ? atlas.StartsWith(a[..^1], StringComparison.Ordinal) : atlas == a);

    /// <summary>Baked size in pixels.</summary>
    public (int Width, int Height) PixelSize =>
        (Math.Max(1, (int)MathF.Ceiling(Width * Scale - 0.001f)), Math.Max(1, (int)MathF.Ceiling(Height * Scale - 0.001f)));

    /// <summary>Reads a file's root attributes; a source that cannot be baked is a <see cref="ContentException"/>.</summary>
    public static SvgSource Load(string path) => Parse(path, File.ReadAllText(path));

    public static SvgSource Parse(string path, string text)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new ContentException(path, e.LineNumber, e.Message);
        }

        var root = document.Root!;
        if (root.Name.LocalName != "svg")
            throw new ContentException(path, LineOf(root), $"the root element is <{root.Name.LocalName}>, not <svg>");

        // The baker has no fonts and loads nothing from outside the file.
        foreach (var element in root.Descendants())
        {
            if (element.Name.LocalName is "text" or "image" or "foreignObject")
                throw new ContentException(path, LineOf(element), $"<{element.Name.LocalName}> cannot be baked: draw it as paths");
        }

        var viewBox = Numbers(path, root, "viewBox", 4);
        var width = Length(path, root, "width") ?? viewBox?[2] ?? 0;
        var height = Length(path, root, "height") ?? viewBox?[3] ?? 0;
        if (!(width > 0 && height > 0) || float.IsInfinity(width) || float.IsInfinity(height))
            throw new ContentException(path, LineOf(root), "the picture has no size: give width and height or a viewBox");

        var pivot = Numbers(path, root, "data-pivot", 2) ?? [0.5f, 0.5f];
        var slice = Numbers(path, root, "data-slice", 4) ?? [0, 0, 0, 0];
        var scale = Numbers(path, root, "data-scale", 1)?[0] ?? 1;
        if (!(scale > 0 && scale <= 16))
            throw new ContentException(path, LineOf(root.Attribute("data-scale")), "data-scale must lie in (0, 16]");
        if (pivot.Any(p => p is < 0 or > 1))
            throw new ContentException(path, LineOf(root.Attribute("data-pivot")), "data-pivot must lie in 0..1");
        if (slice.Any(s => s < 0) || slice[0] + slice[2] > width || slice[1] + slice[3] > height)
            throw new ContentException(path, LineOf(root.Attribute("data-slice")), "data-slice borders must be non-negative and fit the picture");

        var also = root.Attribute("data-also")?.Value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (also.Any(a => a == "*" || a.IndexOf('*') is >= 0 and var star && star != a.Length - 1))
            throw new ContentException(path, LineOf(root.Attribute("data-also")), "data-also names atlas folders, each with at most a trailing *");

        return new SvgSource(path, text, width, height, (pivot[0], pivot[1]), (slice[0], slice[1], slice[2], slice[3]), scale) { Also = also };
    }

    private static float? Length(string path, XElement root, string name)
    {
        var attribute = root.Attribute(name);
        if (attribute == null)
            return null;
        var value = attribute.Value.Trim();
        if (value.EndsWith("px", StringComparison.Ordinal))
            value = value[..^2];
        if (value.EndsWith('%'))
            return null;
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var length))
            throw new ContentException(path, LineOf(attribute), $"{name} \"{attribute.Value}\" is not a length in pixels");
        return length;
    }

    private static float[]? Numbers(string path, XElement root, string name, int count)
    {
        var attribute = root.Attribute(name);
        if (attribute == null)
            return null;
        var parts = attribute.Value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                numbers = [];
        }

        if (numbers.Length != count)
            throw new ContentException(path, LineOf(attribute), $"{name} \"{attribute.Value}\" must be {count} number{(count > 1 ? "s" : "")}");
        return numbers;
    }

    private static int LineOf(IXmlLineInfo? node) => node?.HasLineInfo() == true ? node.LineNumber : 0;
}
