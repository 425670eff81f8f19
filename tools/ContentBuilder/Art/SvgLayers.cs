using System.Globalization;
using System.Xml.Linq;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>
/// Splits a picture at its top-level blurred groups, so that the rasteriser can blur them itself.
/// Svg.Skia drops every clip path and mask inside a filtered group, and some nested groups with them;
/// a whole scene blurred for an in-level background lost its clipped parts that way.
/// </summary>
public static class SvgLayers
{
    /// <summary>One run of the picture's top-level elements, drawn in order.</summary>
    /// <param name="Text">The SVG to draw: the whole picture with every element outside the run hidden.</param>
    /// <param name="Blur">Gaussian standard deviation in design pixels; 0 draws the run as it is.</param>
    /// <param name="Margin">Design pixels added on every side of a blurred run, so that what lies past the edge still blurs in.</param>
    public sealed record Layer(string Text, float Blur, int Margin);

    // These draw nothing where they stand, so every layer keeps them.
    private static readonly HashSet<string> Definitions =
        ["defs", "style", "filter", "linearGradient", "radialGradient", "clipPath", "mask", "pattern", "symbol", "marker", "title", "desc", "metadata"];

    public static IReadOnlyList<Layer> Split(SvgSource source)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(source.Text);
        }
        catch (System.Xml.XmlException)
        {
            return [new Layer(source.Text, 0, 0)];
        }

        var root = document.Root!;
        var unitsPerPixel = UnitsPerDesignPixel(root, source);
        var children = root.Elements().ToList();
        var blurs = children.Select(c => unitsPerPixel is { } k ? BlurOf(root, c) / k : 0).ToList();
        if (blurs.All(b => b <= 0))
            return [new Layer(source.Text, 0, 0)];

        var layers = new List<Layer>();
        for (var start = 0; start < children.Count;)
        {
            var end = start + 1;
            if (blurs[start] <= 0)
            {
                while (end < children.Count && blurs[end] <= 0)
                    end++;
            }

            var blur = blurs[start];
            var margin = blur > 0 ? (int)MathF.Ceiling(3 * blur) + 1 : 0;
            layers.Add(new Layer(LayerText(document, start, end, margin, unitsPerPixel ?? 1, source), blur, margin));
            start = end;
        }

        return layers;
    }

    private static string LayerText(XDocument original, int start, int end, int margin, float unitsPerPixel, SvgSource source)
    {
        var document = new XDocument(original);
        var root = document.Root!;
        var children = root.Elements().ToList();
        for (var i = 0; i < children.Count; i++)
        {
            if (i >= start && i < end)
            {
                if (margin > 0)
                    children[i].SetAttributeValue("filter", null);
            }
            else if (!Definitions.Contains(children[i].Name.LocalName))
            {
                children[i].SetAttributeValue("display", "none");
            }
        }

        if (margin > 0)
        {
            var m = margin * unitsPerPixel;
            var box = ViewBox(root) ?? [0, 0, source.Width, source.Height];
            root.SetAttributeValue("viewBox", Invariant($"{box[0] - m} {box[1] - m} {box[2] + 2 * m} {box[3] + 2 * m}"));
            root.SetAttributeValue("width", Invariant($"{source.Width + 2 * margin}"));
            root.SetAttributeValue("height", Invariant($"{source.Height + 2 * margin}"));
            root.SetAttributeValue("preserveAspectRatio", "none");
        }

        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// The blur of a top-level group that carries nothing but a filter holding one plain Gaussian blur,
    /// with a region that does not cut the blur short; 0 for anything else, which is left to Svg.Skia.
    /// </summary>
    private static float BlurOf(XElement root, XElement element)
    {
        if (element.Name.LocalName != "g" || element.Attributes().Any(a => a.Name.LocalName is not ("filter" or "id")))
            return 0;
        var reference = element.Attribute("filter")?.Value.Trim();
        if (reference is null || !reference.StartsWith("url(#", StringComparison.Ordinal) || !reference.EndsWith(')'))
            return 0;
        var id = reference[5..^1];
        var filter = root.Descendants().FirstOrDefault(e => e.Name.LocalName == "filter" && (string?)e.Attribute("id") == id);
        if (filter is null || filter.Elements().Count() != 1 || filter.Attribute("filterUnits")?.Value is { } units && units != "objectBoundingBox")
            return 0;
        if (Fraction(filter, "x", -0.1f) > -0.1f || Fraction(filter, "y", -0.1f) > -0.1f
            || Fraction(filter, "width", 1.2f) < 1.2f || Fraction(filter, "height", 1.2f) < 1.2f)
            return 0;

        var blur = filter.Elements().Single();
        if (blur.Name.LocalName != "feGaussianBlur" || blur.Attributes().Any(a => a.Name.LocalName is not ("stdDeviation" or "in") && a.Name.LocalName != "result"))
            return 0;
        if (blur.Attribute("in")?.Value is { } input && input != "SourceGraphic")
            return 0;
        var parts = ((string?)blur.Attribute("stdDeviation") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 1 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var deviation))
            return 0;
        return deviation is > 0 and < 1000 ? deviation : 0;
    }

    // A region edge given as a fraction or a percentage of the bounding box; the default when absent.
    private static float Fraction(XElement filter, string name, float fallback)
    {
        var value = ((string?)filter.Attribute(name))?.Trim();
        if (value is null)
            return fallback;
        var percent = value.EndsWith('%');
        if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return float.NaN;
        return percent ? number / 100 : number;
    }

    // User units per design pixel, when the viewBox scales both axes alike.
    private static float? UnitsPerDesignPixel(XElement root, SvgSource source)
    {
        if (ViewBox(root) is not { } box)
            return 1;
        float kx = box[2] / source.Width, ky = box[3] / source.Height;
        return kx > 0 && MathF.Abs(kx - ky) <= 0.001f * kx ? kx : null;
    }

    private static float[]? ViewBox(XElement root)
    {
        var parts = ((string?)root.Attribute("viewBox") ?? "").Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            return null;
        var box = new float[4];
        for (var i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out box[i]))
                return null;
        }

        return box;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
