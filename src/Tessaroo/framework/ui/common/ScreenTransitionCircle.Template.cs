using Tessaroo.Engine.Rendering;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ScreenTransitionCircle
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_screen_transition_circle.prefab";

    public static Tessaroo.Engine.Scenes.Node Build()
    {
        var w = Kit.Window<ScreenTransitionCircle>(UIType.Upper, mask: false);
        // The wipe covers the whole window, beyond the logical screen's sides, so wide windows close too.
        var cover = Kit.Box("transitionImage", 3000, 3000).In(w.uiRoot).AddComponent<Tessaroo.Engine.UI.RawImage>();
        cover.Texture = TextureStore.White.Texture;
        // The cut's shader takes the screen's proportions for the texture's: on this square cover the texture
        // runs across 1/aspect times faster than up, so that the cut stays a circle.
        var aspect = Screen.Width / (float)Screen.Height;
        cover.UvRect = new RectangleF(0.5f - 0.25f / aspect, 0.25f, 0.5f / aspect, 0.5f);
        cover.Color = Palette.Cocoa;
        cover.Material = Material.CircleCut;
        cover.Node.Tag = Tags.IgnoreFadeAnim;
        w.transitionImage = cover;
        w.InputRadius = 1;
        var canvas = w.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        return Kit.Finish(w);
    }
}
