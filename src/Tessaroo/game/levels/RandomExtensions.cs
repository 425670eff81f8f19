namespace Tessaroo.Game;

/// <summary>Shuffling with a given random source.</summary>
public static class RandomExtensions
{
    /// <summary>From the end, each slot swapped with a uniformly chosen slot at or before it.</summary>
    public static void Shuffle<T>(this IRandomSource random, IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
