using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CommonFloatTipsUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_common_float_tips.prefab";

    public static Tessaroo.Engine.Scenes.Node Build()
    {
        var w = Kit.Window<CommonFloatTipsUI>(UIType.PopUp, mask: false);
        // Messages float over every window, whatever layer a pop-up has taken.
        var canvas = w.Node.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        w.msgBg = Kit.Sliced("toast", 860, 150).In(w.uiRoot!).At(0, 120);
        w.msgText = Kit.Title("", 780, 110, Fonts.Body).In(w.msgBg.Node);
        w.msgText.AutoSize = true;
        return Kit.Finish(w);
    }
}
