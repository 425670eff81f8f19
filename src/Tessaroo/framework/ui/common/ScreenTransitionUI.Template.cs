/*
 * Builds a window without content of its own, since OnOpen fades only the mask, bgMask.
 */
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ScreenTransitionUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_screen_transition.prefab";

    public static Tessaroo.Engine.Scenes.Node Build() => Kit.Finish(Kit.Window<ScreenTransitionUI>(UIType.Upper));
}
