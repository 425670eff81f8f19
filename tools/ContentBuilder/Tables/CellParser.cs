/*
 * Converts one CSV cell into boxed values whose runtime type matches the column's element type.
 * Parse splits the cell of a repeated column, Element handles one piece, and Number converts it,
 * with null for failure, which Element turns into a ContentException. TableWriter later unboxes
 * these values with exact casts, so the two must change together.
 */
using System.Globalization;
using CorvaneTable;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>Turns a cell's text into the values its column's type holds; an empty cell holds none.</summary>
public static class CellParser
{
    public static IReadOnlyList<object> Parse(TableColumn column, string cell, string file, int line)
    {
        if (cell.Length == 0)
            return [];
        if (!column.IsRepeated)
            return [Element(column, cell, file, line)];
        // Only a wholly empty cell yields no values. An empty piece still goes to Element: "1;;2"
        // fails on its middle piece in an Int32 column, while a String column keeps an empty
        // string there.
        return cell.Split(SourceTable.ElementSeparator).Select(e => Element(column, e, file, line)).ToList();
    }

    private static object Element(TableColumn column, string text, string file, int line)
    {
        var type = column.ElementType;
        // Strings keep their surrounding spaces; other types are trimmed before conversion.
        if (type == TableType.String)
            return text;
        return Number(type, text.Trim())
            ?? throw new ContentException(file, line, $"{column.Name}: \"{text}\" is not {Describe(type)}");
    }

    private static object? Number(TableType type, string text)
    {
        const NumberStyles whole = NumberStyles.AllowLeadingSign;
        var invariant = CultureInfo.InvariantCulture;
        // A failed guard falls through to the null arm, so 70000 in an Int16 column is rejected
        // rather than wrapped. Enum cells are given as whole numbers, not names.
        return type switch
        {
            TableType.Int16 when short.TryParse(text, whole, invariant, out var v) => v,
            TableType.Int32 or TableType.Enum when int.TryParse(text, whole, invariant, out var v) => v,
            TableType.Int64 when long.TryParse(text, whole, invariant, out var v) => v,
            TableType.UInt16 when ushort.TryParse(text, NumberStyles.None, invariant, out var v) => v,
            TableType.UInt32 when uint.TryParse(text, NumberStyles.None, invariant, out var v) => v,
            TableType.UInt64 when ulong.TryParse(text, NumberStyles.None, invariant, out var v) => v,
            TableType.Float when float.TryParse(text, NumberStyles.Float, invariant, out var v) && float.IsFinite(v) => v,
            TableType.Double when double.TryParse(text, NumberStyles.Float, invariant, out var v) && double.IsFinite(v) => v,
            TableType.Bool when text is "true" or "1" => true,
            TableType.Bool when text is "false" or "0" => false,
            _ => null,
        };
    }

    private static string Describe(TableType type) => type switch
    {
        TableType.Float or TableType.Double => "a number",
        TableType.Bool => "true or false",
        TableType.UInt16 or TableType.UInt32 or TableType.UInt64 => "a whole number of 0 or more",
        _ => "a whole number",
    };
}
