/*
 * Builds the pause dialog in code and fills the fields that PauseViewUI and its mediator use. The
 * controls are assigned inside the argument list of Kit.Dialog, so each is both a child of the
 * dialog and a field of the window.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class PauseViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_pause_view.prefab";

    /// <summary>
    /// The music row fills vibrateToggle and its two state images. versionText2 and versionText3
    /// are not built and stay null, which SetVersion allows for.
    /// </summary>
    public static Node Build()
    {
        var w = Kit.Window<PauseViewUI>(UIType.Normal);
        Kit.Dialog("UI_PAUSE_TITLE", 1240, out Button close,
            Kit.SwitchRow("UI_SETTING_SOUND", 360, out w.soundToggle, out w.soundOnState, out w.soundOffState),
            Kit.SwitchRow("UI_SETTING_MUSIC", 230, out w.vibrateToggle, out w.vibOnState, out w.vibOffState),
            Kit.Row(80, 40,
                w.themeButton = Kit.Button("UI_SETTING_THEME", Tone.Quiet, 380, 130),
                w.supportButton = Kit.Button("UI_SETTING_SUPPORT", Tone.Quiet, 380, 130)),
            w.continueButton = Kit.Button("UI_PAUSE_CONTINUE", Tone.Go, 620, 150).At(0, -90),
            Kit.Row(-260, 40,
                w.regameButton = Kit.Button("UI_PAUSE_REPLAY", Tone.Offer, 380, 140),
                w.quitButton = Kit.Button("UI_PAUSE_QUIT", Tone.Stop, 380, 140)),
            w.versionText1 = Kit.Body("", 800, 44, 30).At(0, -390),
            w.userIdText = Kit.Body("", 800, 44, 30).At(0, -440)).In(w.uiRoot);
        w.closeButton = close;
        return Kit.Finish(w);
    }
}
