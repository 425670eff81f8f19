/*
 * Builds the ad-bonus window, a dialog with an enlarged gift picture, a text and a video button,
 * and stores its two buttons on the view, where WatchRvViewMediator subscribes to them.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class WatchRvView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_watch_rv.prefab";

    public static Node Build()
    {
        var w = Kit.Window<WatchRvView>(UIType.PopUp);
        var gift = Kit.Picture("gift_box").At(0, 150);
        gift.Node.LocalScale = new(1.3f, 1.3f, 1);
        Kit.Dialog("UI_WATCHRV_TITLE", 860, out Button close,
            gift,
            Kit.Body("UI_WATCHRV_DES", 780, 150).At(0, -60),
            w.watchRvButton = VideoButton.Make("UI_COMMON_FREE", 440).At(0, -270)).In(w.uiRoot);
        w.closeButton = close;
        return Kit.Finish(w);
    }
}
