using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;
using Font = HarfBuzzSharp.Font;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>Finds the pairs whose shaped advance differs from the sum of their own advances.</summary>
internal static class KerningTable
{
    /// <summary>
    /// [first, second, adjustment in pixels at <paramref name="em"/>] for every ordered pair of
    /// <paramref name="chars"/>, rounded to 1/64 pixel, keeping only adjustments of at least
    /// <paramref name="least"/> pixels; sorted by first then second. Each character is shaped as the code point
    /// it is drawn with.
    /// </summary>
    public static List<float[]> Build(byte[] fontData, IReadOnlyList<(int Char, int DrawnAs)> chars, int em, float least)
    {
        // The face reads the font's bytes in place for as long as it lives, so they go where the collector
        // never moves them: a managed copy that is pinned only while the blob is made can move under the face.
        var native = Marshal.AllocHGlobal(fontData.Length);
        Marshal.Copy(fontData, 0, native, fontData.Length);
        using var blob = new Blob(native, fontData.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(native));
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        var unitsPerEm = face.UnitsPerEm;
        font.SetScale(unitsPerEm, unitsPerEm);
        var toPixels = (float)em / unitsPerEm;

        // A character that shapes to other than one glyph on its own is not paired.
        var own = chars.Select(c => Shape(font, [c.DrawnAs], null) is [var single] ? single : int.MinValue).ToArray();

        // Shaping shares one font object, which is not to be used from several threads at once.
        var found = new List<float[]>();
        using var buffer = new Buffer();
        for (var i = 0; i < chars.Count; i++)
        {
            if (own[i] == int.MinValue)
                continue;
            for (var j = 0; j < chars.Count; j++)
            {
                if (own[j] == int.MinValue || Shape(font, [chars[i].DrawnAs, chars[j].DrawnAs], buffer) is not [var a, var b])
                    continue;
                var adjust = MathF.Round((a + b - own[i] - own[j]) * toPixels * 64f) / 64f;
                if (MathF.Abs(adjust) >= least)
                    found.Add([chars[i].Char, chars[j].Char, adjust]);
            }
        }

        return [.. found.OrderBy(k => k[0]).ThenBy(k => k[1])];
    }

    // The advances of the shaped glyphs, in font units.
    private static int[] Shape(Font font, int[] codepoints, Buffer? reuse)
    {
        var buffer = reuse ?? new Buffer();
        try
        {
            buffer.ClearContents();
            buffer.AddUtf32(codepoints.Select(c => (uint)c).ToArray());
            buffer.GuessSegmentProperties();
            font.Shape(buffer);
            return [.. buffer.GlyphPositions.ToArray().Select(p => p.XAdvance)];
        }
        finally
        {
            if (reuse == null)
                buffer.Dispose();
        }
    }
}
