using System.Numerics;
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

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Node.Position;
        var k = PixelsPerUnit;
        return new Vector2(Screen.Width / 2f + (world.X - c.X) * k, Screen.Height / 2f - (world.Y - c.Y) * k);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Node.Position;
        var k = PixelsPerUnit;
        return new Vector2(c.X + (screen.X - Screen.Width / 2f) / k, c.Y - (screen.Y - Screen.Height / 2f) / k);
    }

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
