using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A scene component that exists once: the first read of <see cref="Instance"/> adopts an active component of
/// its class already in the scene, else puts a new one on a new object named after the class that survives
/// scene loads. Once the application has begun to quit, nothing more is made.
/// </summary>
public abstract class MonoSingleton<T> : Component, ISingleton
    where T : MonoSingleton<T>, new()
{
    private static T? mInstance;
    private static bool mOnApplicationQuit;

    protected MonoSingleton()
    {
    }

    /// <summary>The live component, or null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if ((mInstance == null || mInstance.IsDestroyed) && !mOnApplicationQuit && !World.IsQuitting)
                mInstance = MonoSingletonCreator.CreateMonoSingleton<T>();
            return mOnApplicationQuit ? null : mInstance;
        }
    }

    /// <summary>True while an instance is alive, without making one.</summary>
    public static bool Exists => mInstance is { IsDestroyed: false };

    public virtual void Init()
    {
    }

    /// <summary>
    /// Destroys the singleton's scene object; in unit-test mode at once, together with every object above it,
    /// and forgets the instance.
    /// </summary>
    public virtual void Dispose()
    {
        if (!MonoSingletonCreator.IsUnitTestMode)
        {
            World.Destroy(Node);
            return;
        }

        for (Node? node = Node; node != null;)
        {
            var up = node.Parent;
            World.Destroy(node, immediate: true);
            node = up;
        }

        mInstance = null;
    }

    public virtual void OnSingletonCreate()
    {
    }

    protected override void OnApplicationQuit()
    {
        mOnApplicationQuit = true;
        if (mInstance is { IsDestroyed: false } live)
            World.Destroy(live.Node, immediate: true);
        mInstance = null;
    }

    protected override void OnDestroy() => mInstance = null;
}
