namespace Tessaroo.Engine.Core;

/// <summary>
/// The engine's one shared pseudo-random generator. The game never seeds it; the host does, so that a
/// playtest replays from its seed.
/// </summary>
public static class Chance
{
    private static Random source = new();

    /// <summary>
    /// A second generator for draws that must not shift the shared sequence (a box's reward, a button's bob);
    /// seeded with the shared one, so that a playtest replays those draws too.
    /// </summary>
    public static Random Aside { get; private set; } = new();

    /// <summary>Replaces both generators with ones seeded by <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        source = new Random(seed);
        Aside = new Random(unchecked(seed * 31 + 17));
    }

    /// <summary>A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>A number in [0, 1).</summary>
    public static float Value => (float)source.NextDouble();
}
