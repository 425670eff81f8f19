/*
 * Lends out scene nodes cloned from templates and takes them back, with one SceneObjectPool per
 * path in poolDict. InitPool queues the start-up list, makes the pools, then loads the templates
 * in a batch whose per-asset callback fills each pool. Take registers a pool for a path not seen
 * before, and Return accepts only registered paths and uses the PoolObject marker to refuse a
 * clone handed back twice. A separate queue, mGoPool, serves blank nodes through TakeSceneObject
 * and ReturnSceneObject.
 */
using Tessaroo.Engine.Scenes;
using VarrowGame;

namespace Corvane.Pool;

/// <summary>
/// One first-in-first-out pool per template path: callers take a clone and hand it back instead of making
/// and destroying objects. At start the pools of eight frequent templates fill in the background.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private static readonly PoolItem[] StartUp =
    [
        new("Assets/VazoZero/GameRes/Prefabs/Game/prefab_tile.prefab", 32, 256),
        new("Assets/VazoZero/GameRes/Prefabs/Game/prefab_challenge_tile.prefab", 32, 128),
        new("Assets/VazoZero/GameRes/Prefabs/UI/prefab_coin.prefab", 8, 64),
        new("Assets/VazoZero/GameRes/Prefabs/Game/prefab_clear_score.prefab", 2, 8),
        new("Assets/VazoZero/GameRes/Prefabs/UI/prefab_win_star_spark.prefab", 4, 8),
        new("Assets/VazoZero/GameRes/Prefabs/UI/prefab_win_gold_spark.prefab", 8, 32),
        new("Assets/VazoZero/GameRes/Prefabs/Particle/prefab_challenge_star.prefab", 16, 64),
        new("Assets/VazoZero/GameRes/Prefabs/Particle/prefab_explode_timer.prefab", 2, 4),
    ];

    private readonly Dictionary<string, SceneObjectPool> poolDict = new(StringComparer.Ordinal);
    private List<PoolItem>? poolItems;
    private Queue<Node>? mGoPool;
    private bool isInited;

    public override void OnSingletonCreate() => MakePools();

    /// <summary>Starts the background fill of the start-up templates, once.</summary>
    public void InitPool()
    {
        if (isInited)
            return;
        foreach (var item in StartUp)
            AddPoolItem(item);
        LoadAsyncWhenGameLaunch(() => isInited = true);
    }

    public void AddPoolItem(PoolItem item) => (poolItems ??= []).Add(item);

    public bool CheckHasAsset(string path) => poolDict.ContainsKey(path);

    public bool NeedChangeVisible(string name) => true;

    /// <summary>An active clone of the template at <paramref name="path"/>.</summary>
    public Node Take(string path, int initSize)
    {
        if (poolDict.TryGetValue(path, out var pool))
            return pool.Get();
        // The template is loaded before the pool is registered, so a missing template throws and
        // leaves the path unregistered.
        var template = AssetLoader.LoadAsset<Template>(path) ?? throw new InvalidOperationException($"No template at {path}");
        // A pool first made here keeps at most 2 idle clones; initSize is only recorded, and no
        // clones are made ahead.
        poolDict[path] = new SceneObjectPool(path, initSize, 2, OnGet, OnRelease);
        var clone = template.Instantiate();
        // This first clone does not pass through Get, so its marker is cleared and it is activated
        // here.
        clone.GetComponentExt<PoolObject>().isRecycled = false;
        clone.SetActive(true);
        return clone;
    }

    /// <summary>Puts a taken clone back; false when the path has no pool or the object is in it already.</summary>
    public bool Return(string path, Node item)
    {
        if (!poolDict.TryGetValue(path, out var pool))
        {
            LogManager.LogError("当前缓存池路径", path, "还未注册...");
            return false;
        }

        var marker = item.GetComponentExt<PoolObject>();
        if (marker.isRecycled)
            return false;
        // Marked before Release, because a full pool destroys the node there and the marker should
        // not be touched afterwards; the result is true in that case too.
        marker.isRecycled = true;
        pool.Release(item);
        return true;
    }

    /// <summary>
    /// Leaves poolDict alone: it replaces mGoPool with a new queue of 256 inactive blank nodes.
    /// </summary>
    public void ClearAll()
    {
        mGoPool = new Queue<Node>();
        for (var i = 0; i < 256; i++)
        {
            var node = new Node("GameObject", Node);
            node.SetActive(false);
            mGoPool.Enqueue(node);
        }
    }

    public Node TakeSceneObject(Node parent)
    {
        // A missing or empty queue is no error: a fresh node is made instead.
        var node = mGoPool is { Count: > 0 } ? mGoPool.Dequeue() : new Node("GameObject");
        node.SetActive(true);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalScale = System.Numerics.Vector3.One;
        node.SetParent(parent, false);
        return node;
    }

    /// <summary>
    /// No marker is checked here as in Return, so a node must be handed back only once per take;
    /// queued twice, it would go to two callers.
    /// </summary>
    public void ReturnSceneObject(Node node)
    {
        node.LocalScale = System.Numerics.Vector3.One;
        node.SetActive(false);
        node.SetParent(Node, false);
        (mGoPool ??= new Queue<Node>()).Enqueue(node);
    }

    private void LoadAsyncWhenGameLaunch(Action onLoadCompleted)
    {
        // The pools must exist before loading starts, because the load callback indexes poolDict
        // by path.
        MakePools();
        var paths = poolItems!.Select(p => p.assetPath).ToList();
        new BatchAssetLoader().LoadAsync(paths).SetAssetLoadComplete(OnOneAssetLoadComplete).SetOnComplete(onLoadCompleted);
    }

    private void MakePools()
    {
        if (poolItems == null)
            return;
        foreach (var item in poolItems)
        {
            // An existing pool is kept with its idle clones and capacity, so repeated calls only
            // add missing paths.
            if (!poolDict.ContainsKey(item.assetPath))
                poolDict[item.assetPath] = new SceneObjectPool(item.assetPath, item.initialCount, item.overflowCount, OnGet, OnRelease);
        }
    }

    private void OnOneAssetLoadComplete(string assetPath, object? asset)
    {
        // A failed load or an unlisted path fills nothing; a pool left empty this way loads its
        // template on demand in Get.
        if (asset is not Template template || poolItems?.FirstOrDefault(p => p.assetPath == assetPath) is not { } item)
            return;
        for (var i = 0; i < item.initialCount; i++)
            poolDict[assetPath].Release(template.Instantiate());
    }

    private void OnGet(Node node)
    {
        if (NeedChangeVisible(node.Name))
            node.SetActive(true);
    }

    private void OnRelease(Node node)
    {
        node.SetParent(Node, false);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        if (NeedChangeVisible(node.Name))
            node.SetActive(false);
    }
}
