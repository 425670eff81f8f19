using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>On a screen taller than the design, widens the cameras' view so that the design's width still fits.</summary>
public sealed class ViewportAdjust : Component
{
    public bool isLoadingPage;

    /// <summary>The design's reference resolution.</summary>
    public System.Numerics.Vector2 referenceResolution = new(1080, 1920);

    // On the first frame: templates set the fields after adding the component.
    protected override void Start()
    {
        var (rx, ry) = (referenceResolution.X, referenceResolution.Y);
        var screenRatio = Screen.Height / (float)Screen.Width;
        if (screenRatio <= ry / rx || Camera.Main is not { } main)
            return;
        if (!isLoadingPage && UI.UIManager.Instance?.uiCamera is { } ui && ui != main)
            ui.OrthographicSize = main.OrthographicSize * rx * screenRatio / ry;
        main.OrthographicSize = main.OrthographicSize * rx * screenRatio / ry;
    }
}
