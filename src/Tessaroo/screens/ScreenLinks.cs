using Corvane;
using Corvane.UI;

namespace Tessaroo.Screens;

/// <summary>
/// The windows of the home page and the map that the level screens lead to, opened by their class names
/// so that the level screens need nothing else of those features.
/// </summary>
public static class ScreenLinks
{
    public const string HomePage = "Corvane.UI.HomePageUI";
    public const string WorldMap = "Corvane.UI.GameMapUI";
    public const string TileThemes = "Corvane.UI.TileThemeView";

    /// <summary>Opens a window when its template is known; answers whether it opened.</summary>
    public static bool Open(string className, bool animated, UICallBack? callback = null)
    {
        if (UIHelper.GetAssetPathByUIName(className) == null)
        {
            LogManager.LogError("没有窗口模板: ", className);
            return false;
        }

        UIManager.Instance!.OpenUIWindow(className, animated, callback, []);
        return true;
    }

    public static bool IsOpen(string className) => UIManager.Instance!.GetUI(className) != null;
}
