using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tessaroo.TitleArt;

/// <summary>Turns a title's words into an SVG of glyph outlines, so that the art stage needs no fonts.</summary>
public static partial class TitleSvg
{
    // Design px: the cap height the words aim for, the outline's half width and the lip's drop.
    private const float FontSize = 118f;
    private const float Outline = 13f;
    private const float LipDrop = 8f;
    private const float Margin = Outline + 6f;

    public static string Build(Title title, SKTypeface typeface)
    {
        using var font = new SKFont(typeface, FontSize) { Subpixel = true, LinearMetrics = true };
        using var path = font.GetTextPath(title.Words, new SKPoint(0, 0));
        var bounds = path.TightBounds;

        // Long words (German) shrink to fit rather than crowd the panel's edges.
        var scale = Math.Min(1f, (title.MaxWidth - 2 * Margin) / bounds.Width);
        path.Transform(SKMatrix.CreateScale(scale, scale));
        bounds = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(Margin - bounds.Left, Margin - bounds.Top));

        var width = (int)MathF.Ceiling(bounds.Width + 2 * Margin);
        var height = (int)MathF.Ceiling(bounds.Height + 2 * Margin + LipDrop);
        var d = Rounded().Replace(path.ToSvgPathData(), m => Math.Round(double.Parse(m.Value, CultureInfo.InvariantCulture), 1).ToString(CultureInfo.InvariantCulture));
        var s = title.Style;
        var ci = CultureInfo.InvariantCulture;

        var svg = new StringBuilder();
        svg.Append(ci, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n");
        svg.Append("<defs>\n");
        svg.Append(ci, $"<linearGradient id=\"fill\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0.35\" stop-color=\"{s.FillTop}\"/><stop offset=\"1\" stop-color=\"{s.FillBottom}\"/></linearGradient>\n");
        svg.Append("<filter id=\"soft\" x=\"-10%\" y=\"-10%\" width=\"120%\" height=\"140%\"><feGaussianBlur stdDeviation=\"4\"/></filter>\n");
        svg.Append("</defs>\n");
        // Contact shadow, then the lip, the outline and the lettering itself.
        svg.Append(ci, $"<path d=\"{d}\" transform=\"translate(0 {LipDrop + 3})\" fill=\"#000\" stroke=\"#000\" stroke-width=\"{2 * Outline}\" stroke-linejoin=\"round\" opacity=\"0.22\" filter=\"url(#soft)\"/>\n");
        svg.Append(ci, $"<path d=\"{d}\" transform=\"translate(0 {LipDrop})\" fill=\"{s.Lip}\" stroke=\"{s.Lip}\" stroke-width=\"{2 * Outline}\" stroke-linejoin=\"round\"/>\n");
        svg.Append(ci, $"<path d=\"{d}\" fill=\"{s.Outline}\" stroke=\"{s.Outline}\" stroke-width=\"{2 * Outline}\" stroke-linejoin=\"round\"/>\n");
        svg.Append(ci, $"<path d=\"{d}\" fill=\"url(#fill)\"/>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    // A tenth of a design pixel is finer than any bake needs.
    [GeneratedRegex(@"-?\d+\.\d+")]
    private static partial Regex Rounded();
}
