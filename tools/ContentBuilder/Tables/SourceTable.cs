/*
 * Builds a checked table from CSV text: CsvReader splits it, HeaderColumns matches the first
 * record to the definition's columns, and CellParser converts the cells. Rows stay in file order,
 * and each keeps its raw text by column name beside its parsed values. The first problem throws a
 * ContentException with its line, so a partial table is never returned.
 */
using CorvaneTable;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>A table's CSV source, its columns found by header name and its cells parsed by column type.</summary>
public sealed record SourceTable(TableDefinition Definition, string File, IReadOnlyList<SourceRow> Rows)
{
    /// <summary>Separates the elements of a repeated column's cell.</summary>
    public const char ElementSeparator = ';';

    public static SourceTable Parse(TableDefinition definition, string file, string text)
    {
        var records = CsvReader.Parse(text, file);
        if (records.Count == 0)
            throw new ContentException(file, 1, "the header row is missing");

        var header = records[0];
        var columns = HeaderColumns(definition, file, header);
        var rows = new List<SourceRow>(records.Count - 1);
        var firstLineOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var record in records.Skip(1))
        {
            // Cells pair with columns by position, so the counts must agree before the loop
            // indexes both.
            if (record.Fields.Count != columns.Count)
                throw new ContentException(file, record.Line, $"{record.Fields.Count} fields where the header has {columns.Count}");

            var cells = new Dictionary<string, string>(StringComparer.Ordinal);
            var fields = new List<SourceField>();
            for (var i = 0; i < columns.Count; i++)
            {
                cells[columns[i].Name] = record.Fields[i];
                var values = CellParser.Parse(columns[i], record.Fields[i], file, record.Line);
                // An empty cell leaves no field, so TableWriter writes nothing for it, though its
                // empty text stays in cells.
                if (values.Count > 0)
                    fields.Add(new SourceField(columns[i], values));
            }

            // HeaderColumns has made sure of an Id column, so this lookup finds its key.
            var key = cells["Id"];
            CheckKey(key, file, record.Line);
            // Keys are compared as text, so 1 and 01 count as different Ids.
            if (!firstLineOfKey.TryAdd(key, record.Line))
                throw new ContentException(file, record.Line, $"Id {key} is given twice (first on line {firstLineOfKey[key]})");
            // The CSV may list its columns in any order; sorting by Index keeps that order out of
            // the baked bytes.
            fields.Sort((a, b) => a.Column.Index.CompareTo(b.Column.Index));
            rows.Add(new SourceRow(record.Line, fields, cells));
        }

        return new SourceTable(definition, file, rows);
    }

    /// <summary>
    /// Returns the columns in header order, which Parse needs to pair them with cells. Names must
    /// match exactly, including case and spaces; columns other than Id may be left out.
    /// </summary>
    private static List<TableColumn> HeaderColumns(TableDefinition definition, string file, CsvRecord header)
    {
        var columns = new List<TableColumn>(header.Fields.Count);
        foreach (var name in header.Fields)
        {
            var column = definition.Columns.FirstOrDefault(c => c.Name == name)
                ?? throw new ContentException(file, header.Line,
                    $"unknown column \"{name}\"; the columns of {definition.Name} are {string.Join(", ", definition.Columns.Select(c => c.Name))}");
            if (columns.Contains(column))
                throw new ContentException(file, header.Line, $"column \"{name}\" is given twice");
            columns.Add(column);
        }

        if (!columns.Exists(c => c.Name == "Id"))
            throw new ContentException(file, header.Line, "the header has no Id column");
        return columns;
    }

    /// <summary>Every row needs a key, and a key the game can look up: the game trims the keys it asks for.</summary>
    private static void CheckKey(string key, string file, int line)
    {
        if (key.Length == 0)
            throw new ContentException(file, line, "the row has no Id");
        if (key.Trim() != key)
            throw new ContentException(file, line, $"Id \"{key}\" has spaces or line breaks around it");
    }
}
