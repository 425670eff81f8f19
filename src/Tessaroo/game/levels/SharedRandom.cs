using Tessaroo.Engine.Core;

namespace Tessaroo.Game;

/// <summary>The engine's shared generator as a random source.</summary>
public sealed class SharedRandom : IRandomSource
{
    public static SharedRandom Instance { get; } = new();

    private SharedRandom()
    {
    }

    public int Range(int minInclusive, int maxExclusive) => Chance.Range(minInclusive, maxExclusive);
}
