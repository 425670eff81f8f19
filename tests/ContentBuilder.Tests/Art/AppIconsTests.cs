/*
 * Bakes a small SVG into the app's icon files in a temporary folder, then reads the .ico and .icns
 * containers byte by byte. Each embedded picture is decoded, so its real size is checked against
 * what the container claims. The constructor bakes anew for each test and Dispose removes the
 * folder.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Tessaroo.ContentBuilder.Art;

namespace Tessaroo.ContentBuilder.Tests.Art;

public sealed class AppIconsTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps runs side by side out of each other's files.
    /// </summary>
    private readonly string source = Path.Combine(Path.GetTempPath(), "tessaroo-icons-" + Guid.NewGuid().ToString("N"));
    private readonly string output;

    public AppIconsTests()
    {
        output = Path.Combine(source, "out");
        var svg = Path.Combine(source, AppIcons.Source);
        Directory.CreateDirectory(Path.GetDirectoryName(svg)!);
        File.WriteAllText(svg, """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><rect x="4" y="4" width="56" height="56" rx="12" fill="#3f8fe0"/></svg>""");
        AppIcons.Bake(source, output);
    }

    [Fact]
    public void TheWindowsIconListsEachSizeWithAPngOfThatSize()
    {
        var ico = File.ReadAllBytes(Path.Combine(output, "Tessaroo.ico"));

        // An .ico file starts with a reserved 0 and the type 1 for icons, both little-endian,
        // followed by the number of entries.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each and follow the 6-byte header, so entry 2 starts
            // at byte 38.
            var entry = ico.AsSpan(6 + 16 * i);
            // The width is a single byte and cannot hold 256, so the format writes that size as 0.
            var edge = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal((edge, edge), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(edge);
        }

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void TheAppleIconChainsItsTypedPngsToTheFilesEnd()
    {
        var icns = File.ReadAllBytes(Path.Combine(output, "Tessaroo.icns"));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The big-endian length in the .icns header covers the whole file, header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string, int)>();
        for (var at = 8; at < icns.Length;)
        {
            // A chunk's length counts its own 8 bytes of type and length, so the PNG is 8 shorter
            // and the next chunk starts at at + length.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found.Add((Encoding.ASCII.GetString(icns, at, 4), PngSize(icns.AsSpan(at + 8, length - 8)).Width));
            at += length;
        }

        Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)], found);
        Assert.Equal((AppIcons.PngSize, AppIcons.PngSize), PngSize(File.ReadAllBytes(Path.Combine(output, "Tessaroo.png"))));
    }

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png.ToArray());
        // Decode returns null for bytes it cannot read, which fails here rather than at Width.
        Assert.NotNull(bitmap);
        return (bitmap.Width, bitmap.Height);
    }

    public void Dispose() => Directory.Delete(source, recursive: true);
}
