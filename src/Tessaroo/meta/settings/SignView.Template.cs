/*
 * Builds the sign-in dialog's node tree in code: Build makes the view, stores its two buttons in
 * the fields that SignViewMediator later subscribes to, and returns the finished node.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class SignView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_sign_view.prefab";

    public static Node Build()
    {
        var w = Kit.Window<SignView>(UIType.Normal);
        Kit.Dialog("UI_SIGNIN", 760, out Button close,
            Kit.Picture("crown").At(0, 170),
            Kit.Body("UI_SIGN_DES", 780, 150).At(0, -10),
            w.signButton = Kit.Button("UI_SIGNIN", Tone.Go, 480, 150).At(0, -210)).In(w.uiRoot);
        w.close = close;
        return Kit.Finish(w);
    }
}
