namespace Corvane.UI;

/// <summary>The settings window and the three small windows it leads to, with their templates.</summary>
public static class SettingWindows
{
    public static void Register()
    {
        WindowCatalog.Add<SettingViewUI>(SettingViewUI.TemplatePath, SettingViewUI.Build);
        WindowCatalog.Add<CustomSettingUI>(CustomSettingUI.TemplatePath, CustomSettingUI.Build);
        WindowCatalog.Add<LangView>(LangView.TemplatePath, LangView.Build);
        WindowCatalog.Add<SignView>(SignView.TemplatePath, SignView.Build);
    }
}
