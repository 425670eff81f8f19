/*
 * Builds the binary input for the table tests as a growing byte list. Each writer appends in
 * little-endian order and returns the same instance, so calls chain and their order is the order
 * in the file. Nothing is validated, which lets a test write a count or length that does not match
 * what follows.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tessaroo.Tests.Framework;

/// <summary>Composes table-file bytes by hand, well-formed or not.</summary>
internal sealed class TableBytes
{
    private readonly List<byte> bytes = [];

    public int Length => bytes.Count;

    /// <summary>The magic and version 4.</summary>
    public static TableBytes File() => new TableBytes().Str("TABTOY").U32(4);

    public static TableBytes Row() => new();

    public TableBytes U32(uint value) => Put(4, s => BinaryPrimitives.WriteUInt32LittleEndian(s, value));

    public TableBytes I32(int value) => Put(4, s => BinaryPrimitives.WriteInt32LittleEndian(s, value));

    public TableBytes F32(float value) => Put(4, s => BinaryPrimitives.WriteSingleLittleEndian(s, value));

    public TableBytes U8(byte value) => Put(1, s => s[0] = value);

    public TableBytes Str(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        // The prefix counts UTF-8 bytes, not characters, so non-ASCII text gets a larger number
        // than its string length.
        U32((uint)utf8.Length);
        bytes.AddRange(utf8);
        return this;
    }

    public TableBytes Raw(TableBytes other)
    {
        bytes.AddRange(other.bytes);
        return this;
    }

    /// <summary>A table entry: its tag, its name, the row count and each row with its exact length.</summary>
    public TableBytes Table(string name, params TableBytes[] rows)
    {
        U32(0x006F0000).Str(name).U32((uint)rows.Length);
        foreach (var row in rows)
            U32((uint)row.Length).Raw(row);
        return this;
    }

    public byte[] ToArray() => [.. bytes];

    private TableBytes Put(int size, SpanAction write)
    {
        Span<byte> buffer = stackalloc byte[8];
        // The slice gives the writer exactly the bytes that are then appended; size must not
        // exceed the 8-byte buffer.
        write(buffer[..size]);
        bytes.AddRange(buffer[..size]);
        return this;
    }

    private delegate void SpanAction(Span<byte> span);
}
