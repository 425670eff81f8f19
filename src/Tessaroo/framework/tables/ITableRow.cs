namespace CorvaneTable;

/// <summary>A row of a table: reads its own tagged fields up to the reader's current bound.</summary>
public interface ITableRow
{
    void Deserialize(TableReader reader);
}
