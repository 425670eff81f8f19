using System.Globalization;

namespace VazoZero.Scripts.Wheel;

/// <summary>
/// The lucky wheel's numbers: eight slots with their default prizes and weights, how a won slot's prize grows
/// and its weight falls, and the weighted draw. Slot 4 is the UP slot; slots 1 and 7 pay coins.
/// </summary>
public static class WheelRules
{
    public const int Slots = 8;
    public const int UpSlot = 4;

    /// <summary>Weights never fall below this, so the draw always has a positive total.</summary>
    public const int MinWeight = 1;

    public static readonly IReadOnlyList<int> DefaultCounts = [1, 50, 1, 1, -1, 1, 1, 150];

    public static readonly IReadOnlyList<int> DefaultWeights = [100, 200, 100, 100, 50, 100, 100, 100];

    public static bool IsCoinSlot(int index) => index is 1 or 7;

    /// <summary>What a win adds to a slot's prize: 100 coins on the coin slots, one tool elsewhere; the UP slot never grows.</summary>
    public static int Growth(int index) => index == UpSlot ? 0 : IsCoinSlot(index) ? 100 : 1;

    /// <summary>A slot's prize after a win or an UP: counts above 0 grow, the UP slot's -1 stays.</summary>
    public static int Grown(int index, int count) => count > 0 ? count + Growth(index) : count;

    /// <summary>A won slot's weight afterwards: 70 less on slot 1, 30 less on slot 7, 20 less elsewhere, never below 1.</summary>
    public static int Lowered(int index, int weight) => Math.Max(MinWeight, weight - index switch { 1 => 70, 7 => 30, _ => 20 });

    /// <summary>The slot a roll in [0, total) lands on, slots taking their weights' shares in index order.</summary>
    public static int Draw(IReadOnlyDictionary<int, int> weights, int roll)
    {
        var start = 0;
        for (var i = 0; i < Slots; i++)
        {
            var w = Math.Max(0, weights.GetValueOrDefault(i));
            if (roll < start + w)
                return i;
            start += w;
        }

        return Slots - 1;
    }

    public static int Total(IReadOnlyDictionary<int, int> weights) => Enumerable.Range(0, Slots).Sum(i => Math.Max(0, weights.GetValueOrDefault(i)));

    /// <summary>The prize as its slot shows it: the number of coins, "UP", or "x" and the tool count.</summary>
    public static string CountText(int index, int count) =>
        index == UpSlot ? "UP" : IsCoinSlot(index) ? count.ToString(CultureInfo.InvariantCulture) : "x" + count.ToString(CultureInfo.InvariantCulture);

    public static Dictionary<int, int> FreshWeights() => Enumerable.Range(0, Slots).ToDictionary(i => i, i => DefaultWeights[i]);

    public static List<int> FreshCounts() => [.. DefaultCounts];
}
