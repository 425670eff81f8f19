/*
 * Serializes parsed tables into one byte array, in the order given. Write emits the file header
 * and the table entries, RowBytes builds each row apart, and WriteValue picks the encoding from
 * the column's element type. Numbers are little-endian, as BinaryWriter writes them, and counts
 * and lengths are unsigned 32-bit values.
 */
using System.Text;
using CorvaneTable;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>
/// Writes the table file: the magic and version, then one entry per table with its rows, each row's length
/// exactly the bytes of its tagged fields. A repeated column is one tagged value per element.
/// </summary>
public static class TableWriter
{
    public static byte[] Write(IEnumerable<SourceTable> tables)
    {
        using var file = new MemoryStream();
        using var output = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
        WriteString(output, TableTags.Magic);
        output.Write(TableTags.Version);
        foreach (var table in tables)
        {
            output.Write(TableTags.TableEntry);
            WriteString(output, table.Definition.Name);
            output.Write((uint)table.Rows.Count);
            foreach (var row in table.Rows)
            {
                // The length stands ahead of the fields, so the row must be finished in its own
                // buffer before anything of it is written.
                var bytes = RowBytes(row);
                output.Write((uint)bytes.Length);
                output.Write(bytes);
            }
        }

        // ToArray sees only what has reached the stream, so the writer is flushed first.
        output.Flush();
        return file.ToArray();
    }

    private static byte[] RowBytes(SourceRow row)
    {
        using var buffer = new MemoryStream();
        using var output = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);
        foreach (var field in row.Fields)
        {
            foreach (var value in field.Values)
            {
                // The tag goes before each element, with no element count: a repeated Int32 cell
                // "4;7" becomes tag, 4, tag, 7.
                output.Write(field.Column.Tag);
                WriteValue(output, field.Column.ElementType, value);
            }
        }

        output.Flush();
        return buffer.ToArray();
    }

    private static void WriteValue(BinaryWriter output, TableType type, object value)
    {
        // Unboxing needs the exact runtime type: an int boxed for an Int16 column would throw
        // InvalidCastException. CellParser.Number supplies the matching types.
        switch (type)
        {
            case TableType.Int16: output.Write((short)value); break;
            case TableType.Int32 or TableType.Enum: output.Write((int)value); break;
            case TableType.Int64: output.Write((long)value); break;
            case TableType.UInt16: output.Write((ushort)value); break;
            case TableType.UInt32: output.Write((uint)value); break;
            case TableType.UInt64: output.Write((ulong)value); break;
            case TableType.Float: output.Write((float)value); break;
            case TableType.Double: output.Write((double)value); break;
            case TableType.Bool: output.Write((bool)value ? (byte)1 : (byte)0); break;
            case TableType.String: WriteString(output, (string)value); break;
            default: throw new NotSupportedException($"a table column of type {type}");
        }
    }

    /// <summary>A byte count and the UTF-8 bytes, without terminator or byte-order mark.</summary>
    private static void WriteString(BinaryWriter output, string text)
    {
        // The count is in bytes, not characters, so "é" counts 2. BinaryWriter's own string
        // overload would write a variable-length prefix instead.
        var bytes = new UTF8Encoding(false).GetBytes(text);
        output.Write((uint)bytes.Length);
        output.Write(bytes);
    }
}
