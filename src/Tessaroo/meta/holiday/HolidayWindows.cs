using VazoZero.Scripts.Activity;

namespace Corvane.UI;

/// <summary>The holiday activity's window with its template and its start-up rule: it pops up while the activity runs.</summary>
public static class HolidayWindows
{
    public static void Register()
    {
        WindowCatalog.Add<ChrisActivityView>(ChrisActivityView.TemplatePath, ChrisActivityView.Build);
        UIOrderedPopupHelper.SetRule(typeof(ChrisActivityView).FullName!, () =>
        {
            if (!ChrisManager.Instance.IsInChris())
                return false;
            UIManager.Instance!.OpenUIWindow<ChrisActivityView>(null, true, []);
            return true;
        });
    }
}
