/*
 * Serves clones from a queue and loads the template only when the queue is empty; PoolManager
 * supplies the hooks and also calls Release to stock a pool with clones that Get never made.
 */
using Tessaroo.Engine.Scenes;

namespace Corvane.Pool;

/// <summary>The idle clones of one template, first in first out, holding at most its capacity.</summary>
public sealed class SceneObjectPool(string assetPath, int initialCount, int capacity, Action<Node>? actionOnGet, Action<Node>? actionOnRelease)
{
    private readonly Queue<Node> mStack = new();
    private readonly string mAssetPath = assetPath;
    private readonly int mCapacity = capacity;

    /// <summary>
    /// Rises only when Get builds a clone, so those stocked through Release are not counted.
    /// </summary>
    public int countAll { get; set; }

    public int InitialCount { get; } = initialCount;

    public int PoolItemCount => mStack.Count;

    public Node Get()
    {
        Node node;
        if (mStack.Count > 0)
        {
            node = mStack.Dequeue();
        }
        else
        {
            node = AssetLoader.LoadAsset<Template>(mAssetPath)?.Instantiate()
                ?? throw new InvalidOperationException($"No template at {mAssetPath}");
            node.LocalScale = System.Numerics.Vector3.One;
            node.SetActive(true);
            countAll++;
        }

        node.GetComponentExt<PoolObject>().isRecycled = false;
        actionOnGet?.Invoke(node);
        return node;
    }

    public void Release(Node element)
    {
        // Room is tested before the hook runs: with capacity 2, a third idle clone skips
        // actionOnRelease and is destroyed at once.
        if (mStack.Count < mCapacity)
        {
            actionOnRelease?.Invoke(element);
            mStack.Enqueue(element);
            return;
        }

        LogManager.LogError("超出缓存池容量，当前元素已销毁...");
        World.Destroy(element, immediate: true);
    }
}
