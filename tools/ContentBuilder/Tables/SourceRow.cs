namespace Tessaroo.ContentBuilder.Tables;

/// <summary>A row of a table's CSV: its parsed fields (empty cells left out) and its cells as written.</summary>
public sealed record SourceRow(int Line, IReadOnlyList<SourceField> Fields, IReadOnlyDictionary<string, string> Cells)
{
    public string Cell(string column) => Cells.GetValueOrDefault(column, "");
}
