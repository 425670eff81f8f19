using CorvaneTable;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>A column's parsed values in one row: one for a scalar, any number for a repeated column.</summary>
public sealed record SourceField(TableColumn Column, IReadOnlyList<object> Values);
