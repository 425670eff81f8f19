using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>Marks a pooled object; true while it sits in its pool, so it cannot be returned twice.</summary>
public sealed class PoolObject : Component
{
    public bool isRecycled;
}
