/*
 * Keeps a list of class-and-template pairs that can be searched and edited from either side. Build
 * fills it from WindowCatalog, and UIHelper.InitUIAssetPath copies the pairs into its own
 * dictionary, so a later edit here does not reach that lookup until the copy is made again.
 */
namespace Corvane.UI;

/// <summary>The window-to-template map: which template each window class is built from.</summary>
public sealed class UIAssetPathConfig
{
    public const string AssetPath = "Assets/VazoZero/GameRes/Configs/UIAssetPathConfig.asset";

    public List<UIPathPair> pathList = [];

    /// <summary>The map as the game ships it: every window class with its template.</summary>
    public static UIAssetPathConfig Build()
    {
        var config = new UIAssetPathConfig();
        foreach (var (className, path) in WindowCatalog.Pairs)
            config.pathList.Add(new UIPathPair(className, path));
        return config;
    }

    /// <summary>
    /// The first match in list order wins; an empty or unknown class name gives an empty string,
    /// not null.
    /// </summary>
    public string GetUIPathByClassName(string className) =>
        string.IsNullOrEmpty(className) ? "" : pathList.FirstOrDefault(p => p.uiBaseClassName == className)?.uiPrefabPath ?? "";

    public bool UpdatePairByClassName(UIPathPair pair)
    {
        if (pathList.FirstOrDefault(p => p.uiBaseClassName == pair.uiBaseClassName) is not { } found)
            return false;
        found.uiPrefabPath = pair.uiPrefabPath;
        return true;
    }

    public bool UpdatePairByPath(UIPathPair pair)
    {
        if (pathList.FirstOrDefault(p => p.uiPrefabPath == pair.uiPrefabPath) is not { } found)
            return false;
        found.uiBaseClassName = pair.uiBaseClassName;
        return true;
    }

    public void AddUIPath(UIPathPair pair)
    {
        if (string.IsNullOrEmpty(pair.uiPrefabPath) || string.IsNullOrEmpty(pair.uiBaseClassName))
            return;
        // The class name is tried before the path, and a match on either changes the existing pair
        // instead of adding one. With A on template p in the list, adding B on p leaves only B on
        // p.
        if (!UpdatePairByClassName(pair) && !UpdatePairByPath(pair))
            pathList.Add(pair);
    }
}
