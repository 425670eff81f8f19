namespace Tessaroo.ContentBuilder.Art;

/// <summary>
/// Places rectangles on one page by the maximal-rectangles method, best short side fit: it keeps every
/// largest empty rectangle and puts each new one where it leaves the least space along its shorter side.
/// </summary>
public sealed class MaxRectsPacker(int width, int height)
{
    private readonly List<Rect> free = [new(0, 0, width, height)];

    public readonly record struct Rect(int X, int Y, int W, int H)
    {
        public int Right => X + W;
        public int Bottom => Y + H;

        public bool Contains(Rect other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

        public bool Intersects(Rect other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;
    }

    /// <summary>Finds room for a w x h rectangle and takes it, or answers null when the page has none.</summary>
    public Rect? Insert(int w, int h) => Insert(w, h, 1, 0, 0);

    /// <summary>
    /// Finds room for a w x h rectangle whose corner lies at (<paramref name="x"/>, <paramref name="y"/>)
    /// modulo <paramref name="modulus"/> and takes it, or answers null when the page has none.
    /// </summary>
    public Rect? Insert(int w, int h, int modulus, int x, int y)
    {
        Rect? best = null;
        var bestShort = int.MaxValue;
        var bestLong = int.MaxValue;
        foreach (var space in free)
        {
            var left = space.X + Modulo(x - space.X, modulus);
            var top = space.Y + Modulo(y - space.Y, modulus);
            var leftX = space.Right - left - w;
            var leftY = space.Bottom - top - h;
            if (leftX < 0 || leftY < 0)
                continue;
            var shortSide = Math.Min(leftX, leftY);
            var longSide = Math.Max(leftX, leftY);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                best = new Rect(left, top, w, h);
                bestShort = shortSide;
                bestLong = longSide;
            }
        }

        if (best is { } placed)
            Take(placed);
        return best;
    }

    private static int Modulo(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    private void Take(Rect used)
    {
        var split = new List<Rect>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var space = free[i];
            if (!space.Intersects(used))
                continue;
            free.RemoveAt(i);
            if (used.X > space.X)
                split.Add(space with { W = used.X - space.X });
            if (used.Right < space.Right)
                split.Add(space with { X = used.Right, W = space.Right - used.Right });
            if (used.Y > space.Y)
                split.Add(space with { H = used.Y - space.Y });
            if (used.Bottom < space.Bottom)
                split.Add(space with { Y = used.Bottom, H = space.Bottom - used.Bottom });
        }

        free.AddRange(split);

        // Drop every free rectangle that lies inside another: the list stays the maximal ones.
        for (var i = free.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < free.Count; j++)
            {
                if (i != j && free[j].Contains(free[i]))
                {
                    free.RemoveAt(i);
                    break;
                }
            }
        }
    }
}
