/*
 * Builds the win dialog's node tree in code and fills in nextBtn, which the mediator subscribes to
 * when it is registered, so the button has to be assigned here.
 */
using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CalendarChallengGameWin
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_calendar_win.prefab";

    public static Node Build()
    {
        var w = Kit.Window<CalendarChallengGameWin>(UIType.Normal);
        var panel = Kit.Dialog("UI_CALENDARWIN_TITLE", 760, out Tessaroo.Engine.Text.Label _,
            Kit.Picture("fx_light_rays").Size(520, 520).At(0, 120).Tagged(Tags.IgnoreFadeAnim),
            Kit.Picture("crown", CalendarChallengeView.Atlas).At(0, 120),
            Kit.Body("UI_CALENDARWIN_DES", 780, 130).At(0, -90),
            w.nextBtn = Kit.Button("UI_COMMON_NEXT", Tone.Go, 560, 150).At(0, -250));
        panel.In(w.uiRoot).At(0, 60);
        // Found by its node name within the panel; if the picture were named otherwise, this
        // lookup would fail while the window is built.
        panel.FindDeep("crown")!.LocalScale = new Vector3(1.8f, 1.8f, 1);
        return Kit.Finish(w);
    }
}
