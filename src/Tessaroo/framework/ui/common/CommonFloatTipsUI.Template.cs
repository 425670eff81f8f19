using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class CommonFloatTipsUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_common_float_tips.prefab";

    /// <summary>Design pixels of the message's text, larger than body text: it is read in under a second.</summary>
    private const float MessageSize = 52;

    public static Tessaroo.Engine.Scenes.Node Build()
    {
        var w = Kit.Window<CommonFloatTipsUI>(UIType.PopUp, mask: false);
        // Messages float over every window, whatever layer a pop-up has taken.
        var canvas = w.Node.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        // An opaque dark plate and large outlined text: the message stays legible over bright cards as it fades.
        w.msgBg = Kit.Sliced("toast", 980, 170).In(w.uiRoot).At(0, 120);
        w.msgText = Kit.Title("", 900, 130, MessageSize).In(w.msgBg.Node);
        w.msgText.AutoSize = true;
        return Kit.Finish(w);
    }
}
