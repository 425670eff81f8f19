using Corvane.UI;

namespace Corvane;

/// <summary>Reaches the configuration assets: the window-to-template map.</summary>
public sealed class ScriptableObjectManager : Singleton<ScriptableObjectManager>
{
    private ScriptableObjectManager()
    {
    }

    /// <summary>The window-to-template map, asked of the asset loader on every call; null when missing.</summary>
    public UIAssetPathConfig? GetUIPathConfig() => AssetLoader.LoadAsset<UIAssetPathConfig>(UIAssetPathConfig.AssetPath);

    /// <summary>An editing aid: adds a pair to the map.</summary>
    public void AddUIPathConfig(string className, string templatePath) =>
        GetUIPathConfig()?.AddUIPath(new UIPathPair(className, templatePath));
}
