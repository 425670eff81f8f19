using Tessaroo.App;

namespace Corvane.UI;

/// <summary>The lucky wheel's window with its template and its start-up rule: it pops up while no spin is used today.</summary>
public static class WheelWindows
{
    public static void Register()
    {
        WindowCatalog.Add<WheelView>(WheelView.TemplatePath, WheelView.Build);
        UIOrderedPopupHelper.SetRule(typeof(WheelView).FullName!, () =>
        {
            if (TileFacade.Instance.UserProxy!.UsedWheelCount > 0)
                return false;
            UIManager.Instance!.OpenUIWindow<WheelView>(null, true, []);
            return true;
        });
    }
}
