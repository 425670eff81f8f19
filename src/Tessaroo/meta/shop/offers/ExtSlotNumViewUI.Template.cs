/*
 * Builds the extra-slot offer: an enlarged icon, a description and a video button inside a
 * standard dialog, with both buttons stored on the view for ExtSlotNumViewUIMediator to wire.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ExtSlotNumViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_ext_slot.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ExtSlotNumViewUI>(UIType.PopUp);
        var icon = Kit.Picture("tool_extra_slot").At(0, 150);
        icon.Node.LocalScale = new(1.6f, 1.6f, 1);
        Kit.Dialog("UI_EXTSLOT_TITLE", 860, out Button close,
            icon,
            Kit.Body("UI_EXTSLOT_DES", 780, 150).At(0, -60),
            w.confirmButton = VideoButton.Make("UI_COMMON_FREE", 440).At(0, -270)).In(w.uiRoot);
        // The dialog creates the close button itself and returns it through the out parameter.
        w.closeButton = close;
        return Kit.Finish(w);
    }
}
