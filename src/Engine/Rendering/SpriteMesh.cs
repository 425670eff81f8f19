using System.Numerics;

namespace Tessaroo.Engine.Rendering;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

/// <summary>The direction in which a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Writes sprite quads: plain, nine-sliced and filled. Local rectangles are y-up (x, bottom, width, height).</summary>
public static class SpriteMesh
{
    /// <summary>One quad of the sprite (or the white pixel) over a local rectangle, with the texture rectangle given as UV fractions.</summary>
    public static void Rect(DrawList list, in Matrix3x2 m, Texture texture, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, uint color, short clip, Material material = Material.Sprite, short style = -1)
    {
        ref var q = ref list.Add();
        // Local y is up; v grows downwards: the top edge (y1) takes v0.
        q.P0 = Vector2.Transform(new Vector2(x0, y1), m);
        q.P1 = Vector2.Transform(new Vector2(x1, y1), m);
        q.P2 = Vector2.Transform(new Vector2(x1, y0), m);
        q.P3 = Vector2.Transform(new Vector2(x0, y0), m);
        q.Uv0 = new Vector2(u0, v0);
        q.Uv1 = new Vector2(u1, v0);
        q.Uv2 = new Vector2(u1, v1);
        q.Uv3 = new Vector2(u0, v1);
        q.Color = color;
        q.Texture = texture.Id;
        q.Clip = clip;
        q.Material = material;
        q.Style = style;
    }

    public static void Simple(DrawList list, in Matrix3x2 m, Sprite sprite, RectangleF local, uint color, short clip,
        Material material = Material.Sprite, short style = -1)
    {
        var uv = sprite.Uv;
        Rect(list, m, sprite.Texture, local.X, local.Y, local.Right, local.Bottom, uv.X, uv.Y, uv.Z, uv.W, color, clip, material, style);
    }

    /// <summary>
    /// Nine slices: corners keep their size, edges and centre stretch. A rectangle smaller than the sprite, either
    /// way, scales every slice down by one factor in both directions: a slice squeezed in one direction only
    /// samples a coarser mipmap level, which blurs it sideways past the picture's edge and shows as a seam.
    /// </summary>
    public static void Sliced(DrawList list, in Matrix3x2 m, Sprite sprite, RectangleF local, uint color, short clip, float borderScale = 1f)
    {
        if (!sprite.HasBorder)
        {
            Simple(list, m, sprite, local, color, clip);
            return;
        }

        var b = sprite.Border / sprite.Scale * borderScale;
        float left = b.X, top = b.Y, right = b.Z, bottom = b.W;
        var size = sprite.Size * borderScale;
        var kx = local.Width < size.X && size.X > 0 ? local.Width / size.X : 1f;
        var ky = local.Height < size.Y && size.Y > 0 ? local.Height / size.Y : 1f;
        var k = MathF.Min(kx, ky);
        left *= k;
        right *= k;
        top *= k;
        bottom *= k;

        var uv = sprite.Uv;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        Span<float> xs = [local.X, local.X + left, local.Right - right, local.Right];
        Span<float> ys = [local.Y, local.Y + bottom, local.Bottom - top, local.Bottom];
        Span<float> us = [uv.X, uv.X + sprite.Border.X / tw, uv.Z - sprite.Border.Z / tw, uv.Z];
        // v runs top-down while ys run bottom-up.
        Span<float> vs = [uv.W, uv.W - sprite.Border.W / th, uv.Y + sprite.Border.Y / th, uv.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0.001f || ys[j + 1] - ys[j] <= 0.001f)
                    continue;
                Rect(list, m, sprite.Texture, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j + 1], us[i + 1], vs[j], color, clip);
            }
        }
    }

    /// <summary>A filled image: the shown share of the sprite grows with <paramref name="amount"/> from its origin side.</summary>
    public static void Filled(DrawList list, in Matrix3x2 m, Sprite sprite, RectangleF local, uint color, short clip,
        FillMethod method, float amount, bool fromEnd)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0)
            return;
        var uv = sprite.Uv;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var w = local.Width * amount;
                    var du = (uv.Z - uv.X) * amount;
                    if (fromEnd)
                        Rect(list, m, sprite.Texture, local.Right - w, local.Y, local.Right, local.Bottom, uv.Z - du, uv.Y, uv.Z, uv.W, color, clip);
                    else
                        Rect(list, m, sprite.Texture, local.X, local.Y, local.X + w, local.Bottom, uv.X, uv.Y, uv.X + du, uv.W, color, clip);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var h = local.Height * amount;
                    var dv = (uv.W - uv.Y) * amount;
                    if (fromEnd)
                        Rect(list, m, sprite.Texture, local.X, local.Bottom - h, local.Right, local.Bottom, uv.X, uv.Y, uv.Z, uv.Y + dv, color, clip);
                    else
                        Rect(list, m, sprite.Texture, local.X, local.Y, local.Right, local.Y + h, uv.X, uv.W - dv, uv.Z, uv.W, color, clip);
                    break;
                }

            default:
                Radial(list, m, sprite, local, color, clip, amount, fromEnd);
                break;
        }
    }

    // A clockwise sweep from the top, as quads that each fan a slice of at most 45 degrees from the centre.
    private static void Radial(DrawList list, in Matrix3x2 m, Sprite sprite, RectangleF local, uint color, short clip, float amount, bool counter)
    {
        var uv = sprite.Uv;
        var centre = new Vector2(local.X + local.Width / 2, local.Y + local.Height / 2);
        var steps = (int)MathF.Ceiling(amount * 8);
        for (var s = 0; s < steps; s++)
        {
            var a0 = s / 8f;
            var a1 = MathF.Min(amount, (s + 1) / 8f);
            var p0 = Edge(local, a0, counter);
            var p1 = Edge(local, a1, counter);
            ref var q = ref list.Add();
            q.P0 = Vector2.Transform(centre, m);
            q.P1 = Vector2.Transform(p0, m);
            q.P2 = Vector2.Transform(p1, m);
            q.P3 = q.P2;
            q.Uv0 = ToUv(local, centre, uv);
            q.Uv1 = ToUv(local, p0, uv);
            q.Uv2 = ToUv(local, p1, uv);
            q.Uv3 = q.Uv2;
            q.Color = color;
            q.Texture = sprite.Texture.Id;
            q.Clip = clip;
        }

        static Vector2 ToUv(RectangleF r, Vector2 p, Vector4 uv) => new(
            uv.X + (p.X - r.X) / r.Width * (uv.Z - uv.X), uv.W - (p.Y - r.Y) / r.Height * (uv.W - uv.Y));
    }

    // The point of the rectangle's border at a fraction of a turn clockwise from the top centre.
    private static Vector2 Edge(RectangleF r, float turn, bool counter)
    {
        var angle = turn * MathF.Tau;
        var dir = new Vector2(MathF.Sin(angle) * (counter ? -1 : 1), MathF.Cos(angle));
        var hx = r.Width / 2;
        var hy = r.Height / 2;
        var t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? hx / MathF.Abs(dir.X) : float.MaxValue,
            MathF.Abs(dir.Y) > 1e-6f ? hy / MathF.Abs(dir.Y) : float.MaxValue);
        return new Vector2(r.X + hx, r.Y + hy) + dir * t;
    }
}
