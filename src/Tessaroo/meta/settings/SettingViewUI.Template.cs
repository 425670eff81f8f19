/*
 * Builds the settings window from top to bottom: two switches, five buttons, the sign-in box, and
 * the player id and version lines. Build fills the fields that SettingViewUI writes its texts to
 * and that SettingViewUIMediator subscribes to.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class SettingViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_setting_view.prefab";

    public static Node Build()
    {
        var w = Kit.Window<SettingViewUI>(UIType.Normal);
        // The gap and the sign-in box are made before the dialog because they are kept in fields
        // and then passed to it as children.
        w.signFacebookGap = Kit.Box("signFacebookGap", 800, 20).At(0, -250);
        w.signFacebook = Kit.Box("signFacebook", 800, 150).At(0, -350);
        w.bindFacebookBtn = Kit.Button("", Tone.Quiet, 560, 140).In(w.signFacebook);
        // The button is built with an empty key, so its label is kept for UpdateFacebookBtn to
        // write sign-in or sign-out into.
        w.signText = w.bindFacebookBtn.Node.GetComponentInChildren<Label>()!;
        // The vibrateToggle, vibOnState and vibOffState fields hold the music switch. Of the three
        // version labels just versionText1 is made here; UpdateVersion skips those that are null.
        Kit.Dialog("UI_SETTING_TITLE", 1420, out Button close,
            Kit.SwitchRow("UI_SETTING_SOUND", 480, out w.soundToggle, out w.soundOnState, out w.soundOffState),
            Kit.SwitchRow("UI_SETTING_MUSIC", 350, out w.vibrateToggle, out w.vibOnState, out w.vibOffState),
            Kit.Row(190, 40,
                w.themeButton = Kit.Button("UI_SETTING_THEME", Tone.Quiet, 380, 130),
                w.customButton = Kit.Button("UI_CUSTOM_TITLE", Tone.Quiet, 380, 130)),
            Kit.Row(30, 40,
                w.langButton = Kit.Button("UI_SETTING_LANGUAGE", Tone.Quiet, 380, 130),
                w.rateUsButton = Kit.Button("UI_SETTING_RATE", Tone.Offer, 380, 130)),
            w.supportButton = Kit.Button("UI_SETTING_SUPPORT", Tone.Quiet, 380, 130).At(0, -130),
            w.signFacebookGap,
            w.signFacebook,
            w.userIdText = Kit.Body("", 800, 44, 32).At(0, -490),
            w.versionText1 = Kit.Body("", 800, 44, 32).At(0, -550)).In(w.uiRoot);
        w.closeButton = close;
        // The five buttons' labels share the size that the longest of them fits at.
        foreach (var button in new[] { w.themeButton, w.customButton, w.langButton, w.rateUsButton, w.supportButton })
            button.Node.GetComponentInChildren<Label>()!.Node.Tag = Tags.FontAlign;
        return Kit.Finish(w);
    }
}
