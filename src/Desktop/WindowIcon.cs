using Raylib_cs;
using Tessaroo.Engine.Assets;

namespace Tessaroo.Desktop;

/// <summary>Gives the window the game's icon, baked with the rest of the art.</summary>
internal static class WindowIcon
{
    public const string Address = "Assets/VazoZero/GameRes/Textures/App/icon.bytes";

    public static void Apply()
    {
        if (AssetStore.PathOf(Address) is not { } path || !File.Exists(path))
            return;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0)
            return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
