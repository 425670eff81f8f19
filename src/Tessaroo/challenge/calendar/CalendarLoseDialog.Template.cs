using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public abstract partial class CalendarLoseDialog
{
    /// <summary>
    /// The parts both lose dialogs share: the coin pill with its "+" at the top, the fox's place at the
    /// bottom left, and a button under the panel back to the calendar. The panel's close button starts the
    /// level again.
    /// </summary>
    protected static Node BuildShared(CalendarLoseDialog w, Node panel)
    {
        var root = w.uiRoot;
        var pill = Kit.Sliced("counter_pill", 340, 100).In(root).Anchor(1, 1, -190, -110);
        Kit.Picture("coin").Size(96, 96).In(pill.Node).At(-140, 0);
        w.topCoinText = Kit.Title("0", 190, 70, 48).In(pill.Node).At(5, 2);
        var plus = Kit.Picture("btn_plus").In(pill.Node).At(150, 0);
        plus.RaycastTarget = true;
        plus.Node.Name = "coinAddBtn";
        w.coinAddBtn = plus.Node.AddComponent<Button>();

        var npc = Kit.Box("npc", 300, 300).In(root).Anchor(0.5f, 0, -360, 330);
        var holder = npc.AddComponent<Image>();
        holder.Color = Color.Clear;
        holder.RaycastTarget = false;
        npc.Tag = Tags.IgnoreFadeAnim;
        w.npc = npc;
        w.npcGo = npc;

        panel.In(root).At(0, 120);
        w.homeBtn = Kit.Button("UI_CALENDAR_BACK", Tone.Quiet, 380, 130).In(root).At(0, -420);
        return panel;
    }
}
