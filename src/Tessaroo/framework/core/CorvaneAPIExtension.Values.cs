using System.Drawing;
using System.Globalization;

namespace Corvane;

public static partial class CorvaneAPIExtension
{
    /// <summary>The area of the intersection of two axis-aligned rectangles; 0 when they only touch or miss.</summary>
    public static float GetOverlapsRectArea(this RectangleF self, RectangleF otherRect)
    {
        var width = MathF.Min(self.Right, otherRect.Right) - MathF.Max(self.Left, otherRect.Left);
        var height = MathF.Min(self.Bottom, otherRect.Bottom) - MathF.Max(self.Top, otherRect.Top);
        return width > 0 && height > 0 ? width * height : 0;
    }

    public static float D2R(this float degrees) => degrees * 0.017453292519943295f;

    public static float R2D(this float radians) => radians * 57.29577951308232f;

    /// <summary>The integer the text holds, else <paramref name="defaulValue"/>.</summary>
    public static int ToInt(this string selfStr, int defaulValue = 0) =>
        int.TryParse(selfStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaulValue;

    /// <summary>Runs <paramref name="action"/> when the condition holds, and passes the condition on.</summary>
    public static bool Do(this bool curCondition, Action action)
    {
        if (curCondition)
            action();
        return curCondition;
    }

    public static bool IsNull<T>(this T? obj)
        where T : class => obj is null;

    public static bool IsNotNull<T>(this T? obj)
        where T : class => obj is not null;
}
