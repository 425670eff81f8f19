using Tessaroo.Engine.Core;

namespace Corvane;

/// <summary>
/// Small operations the game calls as if they were members of the engine's and the library's own types.
/// Every random pick here draws from the engine's shared generator.
/// </summary>
public static partial class CorvaneAPIExtension
{
    /// <summary>An element of a non-empty list, each equally likely.</summary>
    public static T GetRandom<T>(this List<T> list) => list[Chance.Range(0, list.Count)];

    /// <summary>An index chosen with probability weight / total; -1 (and an error line) when none can be.</summary>
    public static int GetRandomWithWeight(this List<int> weights)
    {
        var total = 0;
        foreach (var weight in weights)
            total += weight;

        var r = Chance.Range(0, total);
        var start = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (r >= start && r < start + weights[i])
                return i;
            start += weights[i];
        }

        LogManager.LogError("权值计算有误...");
        return -1;
    }

    /// <summary>A key drawn by its weight, keys taken in the map's enumeration order; the total must be above 0.</summary>
    public static T GetRandomWithWeight<T>(this Dictionary<T, int> weightDict)
        where T : notnull
    {
        var keys = new List<T>(weightDict.Count);
        var weights = new List<int>(weightDict.Count);
        foreach (var (key, weight) in weightDict)
        {
            keys.Add(key);
            weights.Add(weight);
        }

        return keys[weights.GetRandomWithWeight()];
    }

    /// <summary>Shuffles in place from the end, each slot swapped with a uniformly chosen slot at or before it.</summary>
    public static void Shuffle<T>(this IList<T> thisList)
    {
        var n = thisList.Count;
        while (n > 1)
        {
            var k = Chance.Range(0, n);
            n--;
            (thisList[k], thisList[n]) = (thisList[n], thisList[k]);
        }
    }

    /// <summary>Calls <paramref name="action"/> with each index and element; the count is read again before every call.</summary>
    public static void ForEach<T>(this List<T> thisList, Action<int, T> action)
    {
        for (var i = 0; i < thisList.Count; i++)
            action(i, thisList[i]);
    }
}
