using System.Text;

namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>
/// Reads a packed resource bundle: int32 index length, then an index (int32 version, int32 count, and per entry a
/// length-prefixed path, int32 offset and int32 size), then the entries' bytes. Offsets count from the end of the index.
/// </summary>
internal static class ResourceBundle
{
    /// <summary>Every entry of the bundle by its path; a malformed bundle throws <see cref="InvalidDataException"/>.</summary>
    public static IReadOnlyDictionary<string, ReadOnlyMemory<byte>> Read(ReadOnlyMemory<byte> bundle)
    {
        try
        {
            using var stream = new MemoryStream(bundle.ToArray(), writable: false);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            var indexLength = reader.ReadInt32();
            var dataStart = 4L + indexLength;
            if (indexLength < 8 || dataStart > bundle.Length)
                throw new InvalidDataException($"index length {indexLength} does not fit a bundle of {bundle.Length} bytes");

            reader.ReadInt32(); // index version: every version so far has this layout
            var count = reader.ReadInt32();
            if (count < 0)
                throw new InvalidDataException($"negative entry count {count}");

            var entries = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var path = reader.ReadString();
                var offset = reader.ReadInt32();
                var size = reader.ReadInt32();
                if (stream.Position > dataStart)
                    throw new InvalidDataException("the index runs past its stated length");
                if (offset < 0 || size < 0 || dataStart + offset + size > bundle.Length)
                    throw new InvalidDataException($"entry {path} ({offset}+{size}) lies outside the bundle");
                entries[path] = bundle.Slice((int)(dataStart + offset), size);
            }

            return entries;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the index is cut short");
        }
    }
}
