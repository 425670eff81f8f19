using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Text;

/// <summary>
/// Rich text in the node's rectangle, drawn from a distance-field font: crisp at every size, with an
/// optional round outline and soft shadow, wrapping and auto-sizing.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();
    private string text = "";
    private LayoutKey laidOut;
    private LayoutResult result;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 40;

    public bool AutoSize { get; set; }

    public float MinSize { get; set; } = 18;

    public float MaxSize { get; set; } = 72;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Extra space between characters, in em pixels of the font.</summary>
    public float CharacterSpacing { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's width as a fraction of the font size (0 for none; about 0.12 for titles).</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The shadow's offset in UI pixels (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -4);

    /// <summary>The size the text is drawn at after auto-sizing.</summary>
    public float FontSizeUsed => Layout().FontSize;

    /// <summary>Whether the text does not fit its rectangle even at its smallest size.</summary>
    public bool Overflows => Layout().Overflows;

    public LayoutResult Layout()
    {
        var font = Font ?? Font.Default;
        if (font == null)
            return default;
        var box = LocalBounds;
        var key = new LayoutKey(text, font, box.Width, box.Height, FontSize, AutoSize, MinSize, MaxSize, Align, Wrap, LineSpacing, CharacterSpacing);
        if (key != laidOut)
        {
            laidOut = key;
            result = layout.Run(text, font, box, FontSize, AutoSize, MinSize, MaxSize, Align, Wrap, LineSpacing, CharacterSpacing);
        }
        else if (box.X != lastBox.X || box.Y != lastBox.Y)
        {
            result = layout.Run(text, font, box, FontSize, AutoSize, MinSize, MaxSize, Align, Wrap, LineSpacing, CharacterSpacing);
        }

        lastBox = box;
        return result;
    }

    private RectangleF lastBox;

    internal override void Emit(DrawList list, in Matrix3x2 toScreen, short clip)
    {
        var font = Font ?? Font.Default;
        if (font == null || Color.A <= 0.001f || text.Length == 0)
            return;
        Layout();
        var k = font.Em / (2 * font.Spread);
        var outline = OutlineWidth > 0 && OutlineColor.A > 0 ? OutlineWidth * k : 0;
        var alpha = Color.A;
        if (ShadowColor.A > 0)
        {
            var shadow = list.AddStyle(new TextStyle(0, outline, 0, 0, 0, 0.12f));
            var m = Matrix3x2.CreateTranslation(ShadowOffset) * toScreen;
            var shadowColor = ShadowColor.WithAlpha(ShadowColor.A * alpha).ToPremultipliedRgba();
            EmitGlyphs(list, m, font, clip, shadow, shadowColor, null);
        }

        var style = list.AddStyle(new TextStyle(OutlineColor.WithAlpha(OutlineColor.A * alpha).ToPremultipliedRgba(), outline, 0, 0, 0, 0));
        EmitGlyphs(list, toScreen, font, clip, style, Color.ToPremultipliedRgba(), alpha);
    }

    private void EmitGlyphs(DrawList list, in Matrix3x2 m, Font font, short clip, short style, uint color, float? tintAlpha)
    {
        foreach (var g in layout.Glyphs)
        {
            var page = font.Pages[g.Glyph.Page];
            var u0 = g.Glyph.X / page.Width;
            var v0 = g.Glyph.Y / page.Height;
            var u1 = (g.Glyph.X + g.Glyph.W) / page.Width;
            var v1 = (g.Glyph.Y + g.Glyph.H) / page.Height;
            var c = tintAlpha is { } a && g.Color is { } own ? own.WithAlpha(own.A * a).ToPremultipliedRgba() : color;
            SpriteMesh.Rect(list, m, page, g.Box.X, g.Box.Y, g.Box.Right, g.Box.Bottom, u0, v0, u1, v1, c, clip, Material.Text,
                g.Bold ? list.AddStyle(list.Styles[style] with { Softness = -0.06f }) : style);
        }
    }

    // Compared for every label in every frame, so field by field: the generated equality goes through the
    // generic comparers, and until the one for an enum has been compiled again with optimisations (seconds
    // after start-up in a build compiled ahead) it boxes both sides of every comparison.
    private readonly record struct LayoutKey(string Text, Font Font, float W, float H, float Size, bool Auto, float Min, float Max,
        TextAlign Align, bool Wrap, float Spacing, float CharSpacing)
    {
        public bool Equals(LayoutKey other) =>
            string.Equals(Text, other.Text) && ReferenceEquals(Font, other.Font) && W.Equals(other.W) && H.Equals(other.H)
            && Size.Equals(other.Size) && Auto == other.Auto && Min.Equals(other.Min) && Max.Equals(other.Max)
            && Align == other.Align && Wrap == other.Wrap && Spacing.Equals(other.Spacing) && CharSpacing.Equals(other.CharSpacing);

        public override int GetHashCode() => HashCode.Combine(Text, Font, W, H, Size, Align);
    }
}
