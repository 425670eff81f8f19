namespace Corvane.UI;

/// <summary>The home page, the world map, the tab bar and pager, and the tile-theme windows with their templates.</summary>
public static class HomeWindows
{
    public static void Register()
    {
        WindowCatalog.Add<HomePageUI>(HomePageUI.TemplatePath, HomePageUI.Build);
        WindowCatalog.Add<GameMapUI>(GameMapUI.TemplatePath, GameMapUI.Build);
        Tessaroo.Engine.Assets.Templates.Register(VazoZero.Scripts.UI.Map.MapItemUI.TemplatePath, VazoZero.Scripts.UI.Map.MapItemUI.Build);
        WindowCatalog.Add<GameNaviBarUI>(GameNaviBarUI.TemplatePath, GameNaviBarUI.Build);
        WindowCatalog.Add<TabPagesUI>(TabPagesUI.TemplatePath, TabPagesUI.Build);
        WindowCatalog.Add<TileThemeView>(TileThemeView.TemplatePath, TileThemeView.Build);
        WindowCatalog.Add<ThemeUnlockView>(ThemeUnlockView.TemplatePath, ThemeUnlockView.Build);
    }
}
