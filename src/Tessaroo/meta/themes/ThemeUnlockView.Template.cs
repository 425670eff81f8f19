/*
 * Builds the theme-unlock pop-up in code and stores its picture and buttons in the window's
 * fields, which SetThemeImage and the mediator use later.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ThemeUnlockView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_theme_unlock.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ThemeUnlockView>(UIType.PopUp);
        // Theme 1 is only the starting picture; opening the window replaces it once a theme is
        // unlocked.
        var picture = Kit.Picture("tex_tile_theme_1").At(0, 150);
        picture.Node.Name = "themeImage";
        w.themeImage = picture;
        Kit.Dialog("UI_THEMEUNLOCK_TITLE", 1100, out Button closeButton,
            Kit.Picture("fx_light_rays").At(0, 150),
            picture,
            Kit.Body("UI_THEMEUNLOCK_DES", 780, 150).At(0, -140),
            w.apply = Kit.Button("UI_THEMEUNLOCK_APPLY", Tone.Go).At(0, -360)).In(w.uiRoot);
        w.close = closeButton;
        return Kit.Finish(w);
    }
}
