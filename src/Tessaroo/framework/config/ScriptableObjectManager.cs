using Corvane.UI;
using Tessaroo.App;
using Tessaroo.App.Boot;

namespace Corvane;

/// <summary>Reaches the configuration assets: the window-to-template map and the game-server endpoints.</summary>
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

    /// <summary>The game-server endpoints of the settings: the beta list in a beta build, else the production list.</summary>
    public GameBaseConfig GetServerConfig()
    {
        var lists = GameSettings.Current.GameServers;
        GameBaseConfig config = GlobalInfo.IsBeta() ? new GameBetaConfig() : new GameProductionConfig();
        config.ServerList.AddRange((GlobalInfo.IsBeta() ? lists.Beta : lists.Production) ?? []);
        return config;
    }
}
