/*
 * Builds the game options window: two switch rows with a note under each, whose toggles and images
 * go into the fields that CustomSettingUI and its mediator use.
 */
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
        // Each note lies 110 below its switch, from 190 to 80 and from -90 to -200, so a row and
        // its note have to be moved together.
        Kit.Dialog("UI_CUSTOM_TITLE", 820, out Button close,
            Kit.SwitchRow("UI_CUSTOM_AUTOTIPS", 190, out w.autoTipsToggle, out w.autoTipsOn, out w.autoTipsOff),
            Note("UI_CUSTOM_AUTOTIPS_DES").At(0, 80),
            Kit.SwitchRow("UI_CUSTOM_LIGHTGRAY", -90, out w.lightGrayToggle, out w.lightGrayOn, out w.lightGrayOff),
            Note("UI_CUSTOM_LIGHTGRAY_DES").At(0, -200)).In(w.uiRoot);
        w.closeButton = close;
        return Kit.Finish(w);
    }

    // A switch's explanation, under its name and in line with it, one size for both.
    private static Tessaroo.Engine.Text.Label Note(string key)
    {
        // Both notes get the same box and limits here, so a longer text in one language needs a
        // change in one place only.
        var note = Kit.Body(key, 780, 100, 34);
        note.Align = Tessaroo.Engine.Text.TextAlign.TopLeft;
        note.MinSize = 28;
        return note;
    }
}
