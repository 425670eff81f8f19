using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// The orthographic camera: y up, 100 pixels a unit at the default half-height of 9.6 units. Its node's
/// position is the point at the screen's centre.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the world is drawn and hit through; the last one enabled.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / 2f / OrthographicSize;

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
