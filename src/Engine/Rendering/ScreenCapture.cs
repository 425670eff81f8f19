namespace Tessaroo.Engine.Rendering;

/// <summary>Draws a frame's quads off the screen and keeps part of the picture; only a host with a renderer can.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// The quads drawn on a target of the logical screen's size, cut to <paramref name="box"/> (whole pixels
    /// inside the screen), as a new opaque texture of the box's size without mipmaps.
    /// </summary>
    Texture Capture(DrawList list, PixelBox box);
}

/// <summary>Pictures of what the camera shows, taken by the host that draws.</summary>
public static class ScreenCapture
{
    private static readonly DrawList Shot = new();

    /// <summary>The renderer that takes the pictures; none without a window.</summary>
    public static IScreenCapture? Host { get; set; }

    /// <summary>
    /// What <paramref name="camera"/> shows now within <paramref name="area"/> (logical screen pixels from
    /// the top left), as a new texture of the area's size; null without a window, for a camera that is not
    /// drawing, or for an area that misses the screen.
    /// </summary>
    public static Texture? Take(Camera camera, RectangleF area)
    {
        if (Host == null || camera != Camera.Main || PixelsOf(area) is not { } box)
            return null;
        Shot.Clear();
        RenderQueue.Build(Shot);
        return Host.Capture(Shot, box);
    }

    /// <summary>The whole pixels of <paramref name="area"/> that lie on the screen; null when none do.</summary>
    public static PixelBox? PixelsOf(RectangleF area)
    {
        var left = Math.Max(0, (int)MathF.Floor(area.X));
        var top = Math.Max(0, (int)MathF.Floor(area.Y));
        var right = Math.Min(Screen.Width, (int)MathF.Ceiling(area.Right));
        var bottom = Math.Min(Screen.Height, (int)MathF.Ceiling(area.Bottom));
        return right > left && bottom > top ? new PixelBox(left, top, right - left, bottom - top) : null;
    }
}

/// <summary>A rectangle of whole screen pixels, y downwards.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height);
