using Raylib_cs;
using Tessaroo.Desktop;
using Tessaroo.Engine;

namespace Tessaroo.Playtest.Tour;

/// <summary>Photographs the game as the real window draws it: the same renderer, into a picture of the window's size.</summary>
internal sealed class PictureCamera : IDisposable
{
    private readonly RaylibRenderer renderer;
    private readonly RenderTexture2D target;

    public PictureCamera(int width, int height)
    {
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Tessaroo");
        Rlgl.DisableBackfaceCulling();
        renderer = new RaylibRenderer();
        target = Raylib.LoadRenderTexture(width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws the last frame's draw list and writes it as a PNG.</summary>
    public void Shoot(string path)
    {
        var image = Grab();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>Draws the last frame's draw list into a picture the caller unloads.</summary>
    public Image Grab()
    {
        renderer.Fit(Width, Height);
        Raylib.BeginTextureMode(target);
        renderer.Draw(GameLoop.DrawList, Width, Height);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
