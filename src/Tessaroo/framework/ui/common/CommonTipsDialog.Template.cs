using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CommonTipsDialog
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_common_tips_dialog.prefab";

    public static Tessaroo.Engine.Scenes.Node Build()
    {
        var w = Kit.Window<CommonTipsDialog>(UIType.PopUp);
        // A failure told is seen at once: the dialog stands above every pop-up, also those that open after it.
        var canvas = w.Node.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Dialog;
        Kit.Dialog("title", 760, out Tessaroo.Engine.Text.Label title,
            w.content = Kit.Body("", 800, 300).At(0, 40),
            w.okBtn = Kit.Button("UI_COMMON_OK", Tone.Go).At(0, -230)).In(w.uiRoot);
        w.title = title;
        return Kit.Finish(w);
    }
}
