using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using VazoZero.Scripts.Map;

namespace Corvane.UI;

public static partial class UIHelper
{
    private const string TexturesRoot = Tessaroo.App.PathDefine.TEXTURE_PATH_PRE;

    private static readonly Dictionary<int, Sprite?> mHomeBgs = [];
    private static readonly Dictionary<int, Sprite?> mInGameBgs = [];
    private static readonly Dictionary<int, Node> mAnimBgs = [];

    private static int CurMapIndex => Tessaroo.App.TileFacade.Instance.UserProxy?.MapIndex ?? 0;

    /// <summary>The current map's home background, decoded once per map.</summary>
    public static Sprite? GetGameBg() =>
        BgFor(mHomeBgs, MapManager.Instance.GetMapBgPathByIndex(CurMapIndex));

    /// <summary>The current map's background inside a level, decoded once per map.</summary>
    public static Sprite? GetInGameBg() =>
        BgFor(mInGameBgs, MapManager.Instance.GetMapInGameBgPathByIndex(CurMapIndex));

    /// <summary>
    /// The current map's animated home background when its path names a template, made once per map and
    /// kept; null for a map with a picture. A template is addressed by the map's path as it stands, where a
    /// picture's path lies under the textures folder.
    /// </summary>
    public static Node? GetAnimGameBg()
    {
        var index = CurMapIndex;
        var path = MapManager.Instance.GetMapBgPathByIndex(index);
        if (!path.EndsWith("prefab", StringComparison.Ordinal))
            return null;
        if (mAnimBgs.TryGetValue(index, out var made) && !made.IsDestroyed)
            return made;
        var node = AssetLoader.LoadAsset<Template>(path)?.Instantiate();
        if (node != null)
            mAnimBgs[index] = node;
        return node;
    }

    private static Sprite? BgFor(Dictionary<int, Sprite?> cache, string path)
    {
        var index = CurMapIndex;
        if (cache.TryGetValue(index, out var sprite) && sprite != null)
            return sprite;
        if (path.Length == 0)
            return null;
        return cache[index] = Picture(TexturesRoot + path);
    }
}
