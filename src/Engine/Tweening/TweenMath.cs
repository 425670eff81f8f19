/*
 * Gives tweens their arithmetic for float, Vector2, Vector3 and Color values. Tweens.To hands the
 * lerp matching its value type to each new tween, and Add picks its sum by the runtime type of the
 * pair, throwing NotSupportedException for other structs.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Tweening;

/// <summary>The value kinds tweens animate, with their interpolation and sum.</summary>
public static class TweenMath
{
    /// <summary>
    /// The fraction isn't clamped, so one beyond 1 overshoots: from 0 to 10, 1.1 gives 11.
    /// </summary>
    public static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.Lerp(a, b, t);

    /// <summary>The sum of two values of a tweened kind, for relative tweens.</summary>
    public static T Add<T>(T a, T b)
        where T : struct => (a, b) switch
        {
            (float x, float y) => (T)(object)(x + y),
            (Vector2 x, Vector2 y) => (T)(object)(x + y),
            (Vector3 x, Vector3 y) => (T)(object)(x + y),
            (Color x, Color y) => (T)(object)new Color(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A),
            _ => throw new NotSupportedException($"Relative tweens of {typeof(T).Name}"),
        };
}
