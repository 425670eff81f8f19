/*
 * Fills the window catalogue, giving for each window its class, template path and build method.
 * Add drops an earlier entry of the same class first, so a second Register leaves no duplicates
 * there.
 */
namespace Corvane.UI;

/// <summary>The framework's own windows and their templates.</summary>
public static class FrameworkWindows
{
    public static void Register()
    {
        WindowCatalog.Add<ScreenTransitionCircle>(ScreenTransitionCircle.TemplatePath, ScreenTransitionCircle.Build);
        WindowCatalog.Add<ScreenTransitionUI>(ScreenTransitionUI.TemplatePath, ScreenTransitionUI.Build);
        WindowCatalog.Add<LoadingCircleView>(LoadingCircleView.TemplatePath, LoadingCircleView.Build);
        WindowCatalog.Add<CommonTipsDialog>(CommonTipsDialog.TemplatePath, CommonTipsDialog.Build);
        WindowCatalog.Add<CommonFloatTipsUI>(CommonFloatTipsUI.TemplatePath, CommonFloatTipsUI.Build);
    }
}
