using Tessaroo.Engine.Core;

namespace Corvane;

/// <summary>
/// Helpers that no other part owns. Partial: the routine host, delays and the pointer-over-window test live
/// beside the engine's scene code.
/// </summary>
public static partial class CommonUtils
{
    /// <summary>A number in [0, 1) from the generator aside: it leaves the engine's shared generator alone.</summary>
    public static double GetRandom() => Chance.Aside.NextDouble();

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>) from the generator aside; <paramref name="min"/> when the two are equal.</summary>
    public static int GetRandom(int min, int max) => Chance.Aside.Next(min, max);

    /// <summary>A number in [0, 1) that depends only on the date.</summary>
    public static double GetFixedRandom(TimeTool.Date date) => GetFixedDouble(date.Year * 380 + date.Month * 31 + date.Day);

    private static double GetFixedDouble(int seed)
    {
        var v = Math.Sin(seed) * 10000;
        return v - Math.Floor(v);
    }
}
