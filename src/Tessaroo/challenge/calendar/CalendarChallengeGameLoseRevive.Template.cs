/*
 * Builds the full-bar dialog from the revive panel that GameLoseUI provides, then adds the parts
 * shared by the calendar's lose dialogs.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CalendarChallengeGameLoseRevive
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_calendar_revive.prefab";

    public static Node Build()
    {
        var w = Kit.Window<CalendarChallengeGameLoseRevive>(UIType.Normal);
        var panel = GameLoseUI.RevivePanel(out w.closeButton, out w.reviveButton, out w.watchRvButton, out w.coinText, out w.reviveNum, out w.rvReviveIcon);
        BuildShared(w, panel);
        // Placed after BuildShared, because RevivePanel does not hand out homeBtn.
        w.homeBtn.Node.At(0, -500);
        return Kit.Finish(w);
    }
}
