using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine.Tests;

/// <summary>The engine is one static world: its tests run one at a time and leave it empty.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineState
{
    public const string Name = "engine";

    /// <summary>Destroys every root and tween a test left behind.</summary>
    public static void Reset()
    {
        foreach (var root in World.Roots.ToArray())
            World.Destroy(root, immediate: true);
        Tweens.Clear();
    }
}
