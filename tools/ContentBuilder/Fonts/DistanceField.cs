namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// Signed Euclidean distance fields from a supersampled coverage mask (exact squared distance transform of
/// Felzenszwalb and Huttenlocher, run once for the inside and once for the outside).
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// Downsamples <paramref name="inside"/> (<paramref name="factor"/> samples per output pixel each way) to a field of
    /// bytes: 128 is the edge, larger is inside, and a distance of <paramref name="spread"/> output pixels maps to 0 or 255.
    /// </summary>
    public static byte[] Build(bool[] inside, int width, int height, int factor, float spread)
    {
        var toInside = new float[inside.Length];
        var toOutside = new float[inside.Length];
        for (var i = 0; i < inside.Length; i++)
        {
            toInside[i] = inside[i] ? 0 : Far;
            toOutside[i] = inside[i] ? Far : 0;
        }

        SquaredTransform(toInside, width, height);
        SquaredTransform(toOutside, width, height);

        // Distances run between sample centres; the edge lies half a sample beyond the last sample on its side.
        var signed = new float[inside.Length];
        for (var i = 0; i < inside.Length; i++)
        {
            signed[i] = inside[i]
                ? MathF.Sqrt(toOutside[i]) - 0.5f
                : 0.5f - MathF.Sqrt(toInside[i]);
        }

        var outWidth = width / factor;
        var outHeight = height / factor;
        var field = new byte[outWidth * outHeight];
        var scale = 1f / (factor * factor * factor * spread * 2);
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                // The mean over the block is the field at the output pixel's centre, as the field is near linear there.
                var sum = 0f;
                for (var sy = 0; sy < factor; sy++)
                {
                    var row = (y * factor + sy) * width + x * factor;
                    for (var sx = 0; sx < factor; sx++)
                        sum += signed[row + sx];
                }

                var value = 0.5f + sum * scale;
                field[y * outWidth + x] = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
            }
        }

        return field;
    }

    /// <summary>Replaces each value with the least (value at q + squared distance to q) over the grid, in place.</summary>
    public static void SquaredTransform(float[] grid, int width, int height)
    {
        var longest = Math.Max(width, height);
        var line = new float[longest];
        var result = new float[longest];
        var hull = new int[longest];
        var bounds = new float[longest + 1];

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = grid[y * width + x];
            Transform1D(line, height, result, hull, bounds);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = result[y];
        }

        for (var y = 0; y < height; y++)
        {
            grid.AsSpan(y * width, width).CopyTo(line);
            Transform1D(line, width, result, hull, bounds);
            result.AsSpan(0, width).CopyTo(grid.AsSpan(y * width, width));
        }
    }

    // The lower envelope of the parabolas rooted at each sample, height f[q].
    private static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            // z[0] is minus infinity, so the search stops at the first parabola at the latest.
            var s = Intersection(f, v[k], q);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, v[k], q);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int p, int q) =>
        (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
