using System.Numerics;

namespace Tessaroo.Engine.Rendering;

/// <summary>
/// The logical screen the game sees whatever the window: 1080 x 1920 pixels, y downwards. The desktop
/// scales it to fit its window.
/// </summary>
public static class Screen
{
    public static int Width { get; set; } = 1080;

    public static int Height { get; set; } = 1920;

    public static Vector2 Size => new(Width, Height);
}
