namespace Corvane.Pool;

/// <summary>One template of the start-up fill: its path, the clones made when it has loaded, and its pool's capacity.</summary>
public sealed record PoolItem(string assetPath, int initialCount, int overflowCount);
