namespace Corvane.UI;

/// <summary>The daily gift's window with its template.</summary>
public static class DailyGiftWindows
{
    public static void Register() => WindowCatalog.Add<DailyGiftView>(DailyGiftView.TemplatePath, DailyGiftView.Build);
}
