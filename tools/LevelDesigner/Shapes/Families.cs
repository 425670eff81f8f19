/*
 * Holds the catalogue of board silhouettes, each written as inequalities that say whether a tile's
 * centre lies inside the shape. BoardBuilder asks through Family.Contains, which passes |u|, so a
 * test describes the right half and the left half comes out as its mirror image. Upper layers
 * divide the position by their shrink as well, so arguments there can pass 1. The entries in All
 * join a test to a list of styles, and the private helpers are pure functions that the tests call.
 */
namespace Tessaroo.LevelDesigner.Shapes;

/// <summary>The board families. A silhouette takes a = |u| (it is mirrored) and v, both in about [-1, 1], v upwards.</summary>
public static class Families
{
    private static readonly StackStyle[] Any =
        [StackStyle.Pyramid, StackStyle.BrickX, StackStyle.BrickY, StackStyle.Stack, StackStyle.Weave, StackStyle.Step];

    /// <summary>
    /// Pyramid rests a tile on four diagonal neighbours, so a filled 5 by 5 base gives 4 by 4 and
    /// then 3 by 3.
    /// </summary>
    private static readonly StackStyle[] Solid = [StackStyle.Pyramid, StackStyle.Step, StackStyle.Weave, StackStyle.BrickX];
    /// <summary>
    /// These styles rest a tile on one tile, or on two in a line, so a stroke one tile wide can
    /// still carry layers; a diagonal style would find no four tiles there.
    /// </summary>
    private static readonly StackStyle[] Thin = [StackStyle.Stack, StackStyle.BrickY, StackStyle.BrickX];
    private static readonly StackStyle[] Tall = [StackStyle.BrickY, StackStyle.Stack, StackStyle.Weave];

    /// <summary>
    /// Must stay below the style lists: static fields are initialised in the order they are
    /// written, and an entry built earlier would hold a null list. Limits are compared with tile
    /// centres: on a grid of 5 by 5 these sit at a = 0, 0.4 and 0.8, so the diamond's limit of 1.08
    /// gives rows of 1, 3, 5, 3 and 1 tiles.
    /// </summary>
    public static readonly IReadOnlyList<Family> All =
    [
        new("heart", (a, v) => Heart(a * 1.22, v * 1.25 + 0.18), Any),
        new("ring", (a, v) => Between(Math.Sqrt(a * a + v * v), 0.42, 1.08), Thin),
        new("diamond", (a, v) => a + Math.Abs(v) <= 1.08, Solid),
        new("disc", (a, v) => a * a + v * v <= 1.1, Any),
        new("cross", (a, v) => a < 0.4 || Math.Abs(v) < 0.36, Thin),
        new("letter H", (a, v) => a > 0.5 || Math.Abs(v) < 0.26, Thin),
        new("letter A", (a, v) => a <= (1.05 - v) * 0.5 && (a >= (1.05 - v) * 0.5 - 0.42 || Math.Abs(v + 0.2) < 0.2), Thin),
        new("letter T", (a, v) => v > 0.42 || a < 0.32, Thin),
        new("letter U", (a, v) => a > 0.48 || v < -0.42, Thin),
        new("letter X", (a, v) => Math.Abs(a - Math.Abs(v)) < 0.36, Thin),
        new("letter O", (a, v) => !(a < 0.48 && Math.Abs(v) < 0.52), Thin),
        new("letter M", (a, v) => a > 0.6 || (Math.Abs(v - (1.4 * a - 0.1)) < 0.36 && v > -0.6), Thin),
        new("letter W", (a, v) => a > 0.6 || (Math.Abs(-v - (1.4 * a - 0.1)) < 0.36 && v < 0.6), Thin),
        new("letter Y", (a, v) => v > 0 ? Math.Abs(a - v * 0.85) < 0.32 : a < 0.3, Thin),
        new("letter V", (a, v) => Math.Abs(a - (v + 1) * 0.46) < 0.3, Thin),
        new("butterfly", (a, v) => Ellipse(a - 0.5, v - 0.32, 0.5, 0.62) || Ellipse(a - 0.45, v + 0.45, 0.42, 0.45) || a < 0.14, Any),
        new("bridge", (a, v) => v > -1 && !(a * a + (v + 1.05) * (v + 1.05) < 0.8), Any),
        new("tower", (a, v) => a < 0.42 || (v < -0.55 && a < 0.85), Tall),
        new("islands", (a, v) => Disc(a - 0.55, v - 0.42, 0.42) || Disc(a, v + 0.5, 0.42), Any),
        new("hourglass", (a, v) => a <= Math.Abs(v) * 0.9 + 0.2, Any),
        new("star", (a, v) => Star(a, v), Solid),
        new("crown", (a, v) => v > -0.85 && (v < 0.15 || (v < 0.95 && (a < 0.16 || Math.Abs(a - 0.78) < 0.2))), Any),
        new("tree", (a, v) => (v > -0.5 && a < (1.05 - v) * 0.62) || (a < 0.22 && v <= -0.5), Any),
        new("house", (a, v) => (v < 0.12 && a < 0.78) || (v >= 0.12 && a < (1.05 - v) * 1.05), Any),
        new("cat", (a, v) => Disc(a, v + 0.15, 0.82) || (v > 0.3 && Math.Abs(a - 0.58) < (1.05 - v) * 0.55), Solid),
        new("anchor", (a, v) => a < 0.16 || (Math.Abs(v - 0.72) < 0.14 && a < 0.5) || (v < -0.2 && Between(Math.Sqrt(a * a + (v - 0.15) * (v - 0.15)), 0.7, 1.05)), Thin),
        new("mushroom", (a, v) => (v > -0.05 && a * a + v * v <= 1.05) || (v <= -0.05 && a < 0.32), Any),
        new("flower", (a, v) => Flower(a, v), Solid),
        new("bell", (a, v) => (v > -0.65 && a < 0.22 + 0.6 * Math.Pow((1.05 - v) / 2, 1.6)) || (v <= -0.65 && a < 0.85), Any),
        new("arrow", (a, v) => (v > -0.05 && a < 1.0 - v) || (v <= -0.05 && a < 0.34), Any),
        new("frame", (a, v) => Math.Max(a, Math.Abs(v)) > 0.5, Thin),
        new("chevrons", (a, v) => Mod(v + 0.85 * a + 1.2, 0.8) < 0.42, Thin),
        new("checker", (a, v) => (Math.Floor((a + 0.001) * 2.2) + Math.Floor((v + 1.2) * 2.2)) % 2 == 0, Thin),
        new("columns", (a, v) => Math.Floor(a * 3.2) % 2 == 0 || Math.Abs(v) > 0.8, Tall),
        new("stripes", (a, v) => Math.Floor((v + 1.1) * 2.4) % 2 == 0 || a > 0.78, Thin),
        new("shield", (a, v) => (v > 0.3 && a < 0.9) || (v <= 0.3 && a < 0.92 * Math.Sqrt(Math.Max(0, (v + 1.05) / 1.35))), Solid),
        new("crescent", (a, v) => a * a + v * v <= 1.08 && !(a * a + (v + 0.55) * (v + 0.55) <= 0.62), Thin),
        new("bowtie", (a, v) => a >= Math.Abs(v) * 0.85 - 0.02 || a < 0.18, Any),
        new("lantern", (a, v) => Ellipse(a, v, 0.85, 0.72) || (Math.Abs(v) > 0.7 && a < 0.36), Any),
        new("trophy", (a, v) => (v > 0.05 && a < 0.42 + 0.5 * v) || (v <= 0.05 && v > -0.62 && a < 0.18) || (v <= -0.62 && a < 0.6), Any),
        new("rocket", (a, v) => (a < 0.32 && v < 0.5) || (v >= 0.5 && a < (1.05 - v) * 0.62) || (v < -0.35 && a < 0.32 + (-0.35 - v) * 0.85), Tall),
        new("owl", (a, v) => (Disc(a, v + 0.05, 0.95) || (v > 0.55 && Math.Abs(a - 0.6) < 0.22)) && !Disc(a - 0.4, v - 0.2, 0.2), Solid),
        new("gem", (a, v) => (v > 0.32 && v < 0.95 && a < 0.96 - (v - 0.32) * 0.7) || (v <= 0.32 && a < (v + 1.05) * 0.72), Solid),
        new("apple", (a, v) => Disc(a - 0.32, v + 0.08, 0.66) || (a < 0.12 && v > 0.55), Any),
        new("twin towers", (a, v) => Math.Abs(a - 0.56) < 0.26 || Math.Abs(v) < 0.16, Tall),
        new("pyramid", (a, v) => a < (1.05 - v) * 0.52, Solid),
        new("four blocks", (a, v) => Math.Abs(a - 0.58) < 0.38 && Math.Abs(Math.Abs(v) - 0.56) < 0.38, Any),
        new("waves", (a, v) => Math.Abs(v - 0.42 * Math.Cos(Math.PI * a * 1.6)) < 0.36 || Math.Abs(v + 0.75) < 0.18, Thin),
        new("side stacks", (a, v) => a < 0.72 && Math.Abs(v) < 0.9, Solid, SideStacks: true),
        new("honeycomb", (a, v) => Hexagon(a, v), Thin, BrickRows: true),
        new("brick wall", (a, v) => Math.Abs(v) < 0.95 && a < 0.95 - (v < -0.3 ? 0 : 0.3 * (v + 0.3)), Thin, BrickRows: true),
        new("gate", (a, v) => (a > 0.45 || v > 0.5) && !(a > 0.82 && v > 0.72), Thin, SideStacks: true),
    ];

    /// <summary>
    /// On the axis x is 0 and the second term vanishes, which leaves |y| &lt;= 1; beside it the
    /// term lets y pass 1, and that makes the notch. In the heart entry v = 0.7 gives y = 1.055:
    /// outside at a = 0, inside at a = 0.6.
    /// </summary>
    private static bool Heart(double x, double y)
    {
        var s = x * x + y * y - 1;
        return s * s * s - x * x * y * y * y <= 0;
    }

    private static bool Between(double r, double inner, double outer) => r > inner && r < outer;

    /// <summary>
    /// x and y are already measured from the centre, and the rim counts as inside.
    /// </summary>
    private static bool Ellipse(double x, double y, double rx, double ry) => x * x / (rx * rx) + y * y / (ry * ry) <= 1;

    private static bool Disc(double x, double y, double r) => x * x + y * y <= r * r;

    /// <summary>
    /// C#'s remainder takes the sign of x, so m is added and the sum reduced again to land in [0,
    /// m): x = -0.1 with m = 0.8 gives 0.7.
    /// </summary>
    private static double Mod(double x, double m) => (x % m + m) % m;

    /// <summary>
    /// Theta runs from the upward axis, so one of the five points stands straight up. The cosine's
    /// size is 1 at 0, 72 and 144 degrees, where the reach is 1.04, and 0 at 36 and 108, where it
    /// falls to 0.42; the cube narrows the points.
    /// </summary>
    private static bool Star(double a, double v)
    {
        var r = Math.Sqrt(a * a + v * v);
        var theta = Math.Atan2(a, v);
        return r <= 0.42 + 0.62 * Math.Pow(Math.Abs(Math.Cos(2.5 * theta)), 3);
    }

    /// <summary>
    /// Six petals, one every 60 degrees from the top, with the reach swinging between 0.5 and 1.05.
    /// </summary>
    private static bool Flower(double a, double v)
    {
        var r = Math.Sqrt(a * a + v * v);
        var theta = Math.Atan2(a, v);
        return r <= 0.5 + 0.55 * Math.Abs(Math.Cos(3 * theta)) || r < 0.3;
    }

    private static bool Hexagon(double a, double v) => Math.Abs(v) < 0.95 && a < 1.05 - Math.Abs(v) * 0.5;
}
