using System.Buffers.Binary;
using System.Text;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>
/// Bakes the art of the window icon into the icon files that each system's package wants: a Windows .ico,
/// a macOS .icns and a PNG for a Linux desktop entry. Every size is drawn from the SVG, not scaled from another.
/// </summary>
public static class AppIcons
{
    public const string Source = "art/textures/Loading/tex_window_icon.svg";

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The PNG-holding types of the format, by edge in pixels.
    private static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public const int PngSize = 256;

    public static void Bake(string sourceRoot, string outFolder)
    {
        var source = SvgSource.Load(Path.Combine(sourceRoot, Source));
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!pngs.TryGetValue(size, out var png))
                pngs[size] = png = SvgRasterizer.EncodePng(SvgRasterizer.Render(source with { Scale = size / Math.Max(source.Width, source.Height) }), source.Path);
            return png;
        }

        Directory.CreateDirectory(outFolder);
        File.WriteAllBytes(Path.Combine(outFolder, "Tessaroo.ico"), Ico(IcoSizes.Select(size => (size, Png(size)))));
        File.WriteAllBytes(Path.Combine(outFolder, "Tessaroo.icns"), Icns(IcnsTypes.Select(t => (t.Type, Png(t.Size)))));
        File.WriteAllBytes(Path.Combine(outFolder, "Tessaroo.png"), Png(PngSize));
    }

    /// <summary>An icon file of square PNG images: a six-byte header, a 16-byte entry for each image, then the images.</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)list.Count);
        var offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            // An edge of 256 is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in list)
            writer.Write(png);
        return stream.ToArray();
    }

    /// <summary>An Apple icon file: the type "icns" and the file's length, then each image as its four-letter type, its length with this header, and its PNG; big-endian.</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> images)
    {
        var list = images.ToList();
        var file = new byte[8 + list.Sum(i => 8 + i.Png.Length)];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, png) in list)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }

        return file;
    }
}
