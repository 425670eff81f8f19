/*
 * Builds the spinner's template: a 150 by 150 coin picture, kept in circleLoading because OnOpen
 * turns that image's node.
 */
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class LoadingCircleView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_loading_circle.prefab";

    public static Tessaroo.Engine.Scenes.Node Build()
    {
        var w = Kit.Window<LoadingCircleView>(UIType.PopUp);
        w.circleLoading = Kit.Picture("coin").In(w.uiRoot).Size(150, 150);
        return Kit.Finish(w);
    }
}
