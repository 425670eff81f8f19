using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CustomSettingUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_custom_setting.prefab";

    public static Node Build()
    {
        var w = Kit.Window<CustomSettingUI>(UIType.Normal);
        Kit.Dialog("UI_CUSTOM_TITLE", 900, out Button close,
            Kit.SwitchRow("UI_CUSTOM_AUTOTIPS", 220, out w.autoTipsToggle, out w.autoTipsOn, out w.autoTipsOff),
            Kit.Body("UI_CUSTOM_AUTOTIPS_DES", 800, 90, Fonts.Small).At(0, 120),
            Kit.SwitchRow("UI_CUSTOM_LIGHTGRAY", -60, out w.lightGrayToggle, out w.lightGrayOn, out w.lightGrayOff),
            Kit.Body("UI_CUSTOM_LIGHTGRAY_DES", 800, 90, Fonts.Small).At(0, -160)).In(w.uiRoot!);
        w.closeButton = close;
        return Kit.Finish(w);
    }
}
