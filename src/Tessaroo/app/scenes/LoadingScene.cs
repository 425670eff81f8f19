using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.App.Boot;

/// <summary>The first scene: Istanbul at golden hour, the logo, the loading bar in its wooden track, and the sound manager.</summary>
public static class LoadingScene
{
    public const string BarAddress = "Assets/VazoZero/GameRes/Textures/Loading/tex_loading_bar.bytes";

    public static void Build()
    {
        SceneCamera.Make();
        var canvas = SceneCamera.Canvas("LoadingCanvas", Layers.Default);
        var page = canvas.AddComponent<LoadingPage>();

        page.loadingBg = Kit.Box("loadingBg", 1440, 2482, canvas).AddComponent<Image>();
        page.loadingBg.RaycastTarget = false;
        page.logo = Kit.Box("logo", 960, 388, canvas).AddComponent<Image>().At(0, 470);
        page.logo.RaycastTarget = false;

        var track = Kit.Sliced("progress_track", 760, 64).In(canvas).At(0, -660);
        var barNode = Kit.Box("bar", 724, 38, track.Node);
        barNode.Rect!.Pivot = new Vector2(0, 0.5f);
        barNode.Rect.AnchorMin = barNode.Rect.AnchorMax = new Vector2(0, 0.5f);
        barNode.Rect.AnchoredPosition = new Vector2(18, 1);
        var bar = barNode.AddComponent<RawImage>();
        bar.RaycastTarget = false;
        if (AssetLoader.LoadAsset<Sprite>(BarAddress) is { } stripe)
        {
            stripe.Texture.Repeat = true;
            bar.Texture = stripe.Texture;
            // As many stripes across the bar as keep their drawn proportions.
            bar.UvRect = new RectangleF(0, 0, 724f / stripe.Texture.Width * stripe.Texture.Height / 38f, 1);
        }

        var progress = canvas.AddComponent<AnimatedProgressbar>();
        progress.mBarUI = bar;
        progress.mSpeed = 0.004f;
        page.animatedProgressbar = progress;

        // The sound manager survives the scene change: its mediator is registered on its first frame, so it
        // hears the main scene's first requests (the home page's music among them).
        new Tessaroo.Engine.Scenes.Node("SoundManager").AddComponent<VazoZero.Scripts.Sound.SoundManager>();
    }
}
