/*
 * Shows the two game options as switches, setting them from the saved values of UserProxy when the
 * window opens; CustomSettingUIMediator writes the changes back.
 */
using Tessaroo.App;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>The game options: automatic hints and the lighter grey of covered tiles.</summary>
public sealed partial class CustomSettingUI : UIWindowBase
{
    public Toggle autoTipsToggle = null!, lightGrayToggle = null!;
    public Image autoTipsOn = null!, autoTipsOff = null!, lightGrayOn = null!, lightGrayOff = null!;
    public Button closeButton = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        var user = TileFacade.Instance.UserProxy!;
        SetAutoTips(user.AutoTipsOpened);
        SetLightGray(user.IsOpenLightGray);
    }

    /// <summary>
    /// Goes through the settings window's SetSwitch, which sets the toggle and shows exactly one of
    /// the two images.
    /// </summary>
    public void SetAutoTips(bool on) => SettingViewUI.SetSwitch(autoTipsToggle, autoTipsOn, autoTipsOff, on);

    public void SetLightGray(bool on) => SettingViewUI.SetSwitch(lightGrayToggle, lightGrayOn, lightGrayOff, on);
}
