using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using VazoZero.Pool;

namespace VazoZero.Scripts.VazoZero.Scripts;

/// <summary>
/// Answers requests for sprite atlases that templates name but no load has brought in yet (late binding),
/// while it is enabled; the answered atlas stays cached.
/// </summary>
public sealed class AtlasLoader : Component
{
    /// <summary>Raised by whoever needs an atlas by name; the enabled loader answers it.</summary>
    public static event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    public static void Request(string name, Action<SpriteAtlas?> callback) => AtlasRequested?.Invoke(name, callback);

    public void RequestAtlas(string name, Action<SpriteAtlas?> callback)
    {
        var path = "Assets/VazoZero/GameRes/Atlas/" + name + ".spriteatlas";
        Corvane.LogManager.Log("图集LateBinding : ", path);
        if (ResPool.Contains(path) && ResPool.Get<SpriteAtlas>(path) is { } cached)
        {
            callback(cached);
            return;
        }

        var request = Corvane.AssetBundles.LoadAsync(path, typeof(SpriteAtlas));
        request.Completed.Add(r =>
        {
            if (r.Error.Length > 0)
            {
                Corvane.LogManager.LogError(r.Error);
                return;
            }

            callback(r.Asset as SpriteAtlas);
            ResPool.Push(path, r.Asset);
            r.Retain();
        });
    }

    protected override void Awake() => World.MarkPersistent(Node);

    protected override void OnEnable() => AtlasRequested += RequestAtlas;

    protected override void OnDisable() => AtlasRequested -= RequestAtlas;
}
