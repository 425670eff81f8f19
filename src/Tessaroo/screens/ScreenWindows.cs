namespace Corvane.UI;

/// <summary>The level screens' windows and their templates.</summary>
public static class ScreenWindows
{
    public static void Register()
    {
        WindowCatalog.Add<GameViewUI>(GameViewUI.TemplatePath, GameViewUI.Build);
        WindowCatalog.Add<PauseViewUI>(PauseViewUI.TemplatePath, PauseViewUI.Build);
        WindowCatalog.Add<GuideLevel1ViewUI>(GuideLevel1ViewUI.TemplatePath, GuideLevel1ViewUI.Build);
        WindowCatalog.Add<GuideViewUI>(GuideViewUI.TemplatePath, GuideViewUI.Build);
    }
}
