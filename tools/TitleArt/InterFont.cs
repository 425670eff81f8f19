using System.Reflection;
using SkiaSharp;

namespace Tessaroo.TitleArt;

/// <summary>Loads a face of the Inter typeface out of the resource pack that its package ships.</summary>
public static class InterFont
{
    private const string PackName = "!AvaloniaResources";

    public static SKTypeface Load(string face)
    {
        var dir = typeof(InterFont).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "InterPackageDir").Value!;
        var dll = Path.Combine(dir, "lib", "net10.0", "Avalonia.Fonts.Inter.dll");
        var bytes = ReadFromPack(File.ReadAllBytes(dll), $"/Assets/Inter-{face}.ttf");
        return SKTypeface.FromData(SKData.CreateCopy(bytes))
            ?? throw new InvalidDataException($"Inter {face} is not a readable typeface");
    }

    // The pack is: int32 index length, int32 version, int32 count, then (string path, int32 offset,
    // int32 size) per file; offsets count from the byte after the index, that is 4 + index length.
    private static byte[] ReadFromPack(byte[] assemblyBytes, string path)
    {
        var assembly = Assembly.Load(assemblyBytes);
        using var stream = assembly.GetManifestResourceStream(PackName)
            ?? throw new InvalidDataException($"{PackName} is missing from the typeface package");
        using var reader = new BinaryReader(stream);
        var indexLength = reader.ReadInt32();
        reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (name != path)
                continue;
            stream.Position = 4 + indexLength + offset;
            return reader.ReadBytes(size);
        }

        throw new InvalidDataException($"{path} is not in the typeface package");
    }
}
