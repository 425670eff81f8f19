namespace Corvane.UI;

/// <summary>The rate prompt's window with its template.</summary>
public static class RateWindows
{
    public static void Register() => WindowCatalog.Add<RateUsView>(RateUsView.TemplatePath, RateUsView.Build);
}
