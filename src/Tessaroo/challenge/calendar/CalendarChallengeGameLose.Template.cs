/*
 * Builds the time-up dialog in code: the panel with its close and revive buttons first, then the
 * parts shared with the other lose dialog, then the price laid over the revive button.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CalendarChallengeGameLose
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_calendar_time_up.prefab";

    public static Node Build()
    {
        var w = Kit.Window<CalendarChallengeGameLose>(UIType.Normal);
        var panel = Kit.Dialog("UI_TIMEUP_TITLE", 820, out w.closeButton,
            Kit.Picture("icon_clock", CalendarChallengeView.Atlas).At(0, 170),
            Kit.Body("UI_TIMEUP_DES", 780, 130).At(0, -20),
            w.reviveButton = Kit.Button("UI_TIMEUP_ADD", Tone.Go, 620, 150).At(0, -200));
        BuildShared(w, panel);
        // The price starts empty because it rises with each purchase; OnOpenDialog writes the
        // current one into coinText at each opening.
        var price = Kit.Row(0, 10, Kit.Picture("coin").Size(64, 64), Kit.Title("", 110, 60, 44).Named("price"));
        price.In(w.reviveButton.Node).Anchor(1, 0.5f, -100, 8);
        w.coinText = price.FindDeep("price")!.GetComponent<Tessaroo.Engine.Text.Label>()!;
        w.reviveButton.NarrowLabel(-90, 300);
        return Kit.Finish(w);
    }
}
