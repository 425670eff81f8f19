using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Text;

/// <summary>One baked glyph: its box in the atlas page and its metrics, all in the font's em pixels.</summary>
public readonly record struct Glyph(int Page, float X, float Y, float W, float H, float Left, float Top, float Advance);

/// <summary>
/// A distance-field font baked by the content build: glyph boxes and metrics at an em of <see cref="Em"/>
/// pixels, a field reaching <see cref="Spread"/> pixels either side of each outline, and pair kerning.
/// </summary>
public sealed class Font
{
    private readonly Dictionary<int, Glyph> glyphs;
    private readonly Dictionary<long, float> kerning;
    private readonly Dictionary<int, int> folded = [];
    private readonly HashSet<int> reportedMissing = [];

    private Font(float em, float spread, float ascender, float descender, float lineHeight, Texture[] pages,
        Dictionary<int, Glyph> glyphs, Dictionary<long, float> kerning)
    {
        Em = em;
        Spread = spread;
        Ascender = ascender;
        Descender = descender;
        LineHeight = lineHeight;
        Pages = pages;
        this.glyphs = glyphs;
        this.kerning = kerning;
    }

    /// <summary>Raised with a character that the font cannot show, even in its compatibility form; once per character.</summary>
    public static event Action<int>? MissingGlyph;

    /// <summary>The font texts use unless they name another.</summary>
    public static Font? Default { get; set; }

    public float Em { get; }
    public float Spread { get; }
    public float Ascender { get; }
    public float Descender { get; }
    public float LineHeight { get; }
    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>Reads a baked font's description and pages; throws with the file's name when it cannot.</summary>
    public static Font Load(string jsonPath)
    {
        FontFile file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(jsonPath), FontJson.Default.FontFile)
                ?? throw new InvalidDataException("empty font description");
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            throw new InvalidDataException($"{jsonPath}: {e.Message}", e);
        }

        var folder = Path.GetDirectoryName(jsonPath)!;
        var pages = file.Pages.Select(p => TextureStore.Get(Path.Combine(folder, p), fullDetail: true)
            ?? throw new InvalidDataException($"{Path.Combine(folder, p)}: missing font page")).ToArray();
        var glyphs = file.Glyphs.ToDictionary(g => g.C, g => new Glyph(g.Page, g.X, g.Y, g.W, g.H, g.Left, g.Top, g.Advance));
        var kerning = new Dictionary<long, float>();
        foreach (var k in file.Kerning)
        {
            if (k.Length == 3)
                kerning[Pair((int)k[0], (int)k[1])] = k[2];
        }

        return new Font(file.Em, file.Spread, file.Ascender, file.Descender, file.LineHeight, pages, glyphs, kerning);
    }

    /// <summary>
    /// The glyph for a character, falling back to its compatibility form (a full-width comma shows as a
    /// comma); false, and the character reported once, when neither is baked.
    /// </summary>
    public bool TryGetGlyph(int c, out Glyph glyph)
    {
        if (glyphs.TryGetValue(c, out glyph))
            return true;
        if (!folded.TryGetValue(c, out var fold))
        {
            fold = -1;
            var text = char.ConvertFromUtf32(c).Normalize(NormalizationForm.FormKC);
            if (text.Length > 0 && char.ConvertToUtf32(text, 0) is var f && f != c && glyphs.ContainsKey(f))
                fold = f;
            folded[c] = fold;
        }

        if (fold >= 0)
            return glyphs.TryGetValue(fold, out glyph);
        if (reportedMissing.Add(c))
            MissingGlyph?.Invoke(c);
        return false;
    }

    public bool Has(int c) => glyphs.ContainsKey(c);

    /// <summary>The kerning between two characters, in em pixels.</summary>
    public float Kerning(int first, int second) => kerning.GetValueOrDefault(Pair(first, second));

    private static long Pair(int a, int b) => ((long)a << 32) | (uint)b;
}

internal sealed record FontFile(
    float Em, float Spread, float Ascender, float Descender, float LineHeight, string[] Pages, GlyphEntry[] Glyphs, float[][] Kerning);

internal sealed record GlyphEntry(int C, int Page, float X, float Y, float W, float H, float Left, float Top, float Advance);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(FontFile))]
internal sealed partial class FontJson : JsonSerializerContext;
