using System.Buffers.Binary;
using System.Text;

namespace CorvaneTable;

/// <summary>
/// Reads the tagged little-endian values of the table file inside a bound: the whole file at the top level,
/// a row's end inside a row. Every count and length is checked against the bytes left before it is used, so a
/// damaged file gives a <see cref="TableFormatException"/>, never a huge allocation or another kind of error.
/// </summary>
public sealed class TableReader
{
    private const int TagSize = 4;
    private const int LengthSize = 4;

    private readonly byte[] data;
    private int position;
    private int bound;

    public TableReader(byte[] data)
        : this(data, data.Length)
    {
    }

    /// <summary>Reads the first <paramref name="length"/> bytes of <paramref name="data"/>.</summary>
    public TableReader(byte[] data, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length);
        this.data = data;
        bound = length;
    }

    /// <summary>Turns the two characters backslash and n of a text into a line break; the game leaves it off.</summary>
    public bool ConvertNewLine { get; set; }

    public int Position => position;

    private int Remaining => bound - position;

    /// <summary>The next tag, when at least four bytes remain before the bound.</summary>
    public bool TryReadTag(out uint tag)
    {
        if (Remaining < TagSize)
        {
            tag = 0;
            return false;
        }

        tag = ReadUInt32();
        return true;
    }

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    public bool ReadBool() => Take(1)[0] != 0;

    public int ReadEnum() => ReadInt32();

    /// <summary>A UTF-8 text after its byte count; invalid sequences become the replacement character.</summary>
    public string ReadString()
    {
        var text = Encoding.UTF8.GetString(Take(ReadLength()));
        return ConvertNewLine ? text.Replace("\\n", "\n") : text;
    }

    /// <summary>
    /// A repeated struct's elements as rows, in file order. A row ends when fewer than four bytes remain
    /// before its end, and reading goes on from there.
    /// </summary>
    public List<T> ReadRows<T>()
        where T : ITableRow, new()
    {
        var count = ReadCount();
        var rows = new List<T>();
        for (uint i = 0; i < count; i++)
        {
            var length = ReadLength();
            var end = position + length;
            var outer = bound;
            bound = end;
            var row = new T();
            row.Deserialize(this);
            bound = outer;
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Passes over one value of the tag's type: one element for a repeated scalar, every element for a repeated struct.</summary>
    public void SkipValue(uint tag)
    {
        var type = TableTags.TypeOf(tag);
        switch (type)
        {
            case TableType.Int16 or TableType.UInt16 or TableType.RepeatedInt16 or TableType.RepeatedUInt16:
                Take(2);
                break;
            case TableType.Int32 or TableType.UInt32 or TableType.Float or TableType.Enum
                or TableType.RepeatedInt32 or TableType.RepeatedUInt32 or TableType.RepeatedFloat or TableType.RepeatedEnum:
                Take(4);
                break;
            case TableType.Int64 or TableType.UInt64 or TableType.Double
                or TableType.RepeatedInt64 or TableType.RepeatedUInt64:
                Take(8);
                break;
            case TableType.Bool or TableType.RepeatedBool:
                Take(1);
                break;
            case TableType.String or TableType.RepeatedString:
                Take(ReadLength());
                break;
            case TableType.RepeatedStruct:
                var count = ReadCount();
                for (uint i = 0; i < count; i++)
                    Take(ReadLength());
                break;
            default:
                throw new TableFormatException("Invalid tag type", position - TagSize);
        }
    }

    /// <summary>A byte length, which must fit in what remains.</summary>
    private int ReadLength()
    {
        var length = ReadUInt32();
        if (length > Remaining)
            throw OutOfBound();
        return (int)length;
    }

    /// <summary>An element count; every element takes at least its four-byte length.</summary>
    private uint ReadCount()
    {
        var count = ReadUInt32();
        if (count > Remaining / LengthSize)
            throw OutOfBound();
        return count;
    }

    private ReadOnlySpan<byte> Take(int size)
    {
        if (size > Remaining)
            throw OutOfBound();
        var span = data.AsSpan(position, size);
        position += size;
        return span;
    }

    private TableFormatException OutOfBound() => new("Out of struct bound", position);
}
