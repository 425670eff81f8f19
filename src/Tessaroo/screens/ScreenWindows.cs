/*
 * Registers the level screens' effects, then pairs each screen's template path with the method
 * that builds it in the window catalogue.
 */
namespace Corvane.UI;

/// <summary>The level screens' windows and their templates.</summary>
public static class ScreenWindows
{
    /// <summary>
    /// The Build methods are handed over as delegates, not called here, so a new level screen needs
    /// its own line with both its path and its builder.
    /// </summary>
    public static void Register()
    {
        Tessaroo.Screens.ScreenEffects.Register();
        WindowCatalog.Add<GameViewUI>(GameViewUI.TemplatePath, GameViewUI.Build);
        WindowCatalog.Add<PauseViewUI>(PauseViewUI.TemplatePath, PauseViewUI.Build);
        WindowCatalog.Add<PauseVertBar>(PauseVertBar.TemplatePath, PauseVertBar.Build);
        WindowCatalog.Add<GuideLevel1ViewUI>(GuideLevel1ViewUI.TemplatePath, GuideLevel1ViewUI.Build);
        WindowCatalog.Add<GuideViewUI>(GuideViewUI.TemplatePath, GuideViewUI.Build);
        WindowCatalog.Add<GameWinUI>(GameWinUI.TemplatePath, GameWinUI.Build);
        WindowCatalog.Add<GameLoseUI>(GameLoseUI.TemplatePath, GameLoseUI.Build);
        WindowCatalog.Add<ChapRewardUI>(ChapRewardUI.TemplatePath, ChapRewardUI.Build);
    }
}
