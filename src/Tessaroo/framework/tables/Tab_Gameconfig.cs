/*
 * Fills one setting from tagged fields in whatever order they come, leaving the default for a
 * field that is absent.
 */
namespace CorvaneTable;

/// <summary>A row of "gameconfig": a single setting as a number, a text or a list.</summary>
public class Tab_Gameconfig : ITableRow
{
    public int Id { get; set; }
    public string StringValue { get; set; } = "";
    public int IntValue { get; set; }
    public List<int> IntArray { get; } = [];
    public List<string> StringArray { get; } = [];

    public void Deserialize(TableReader reader)
    {
        while (reader.TryReadTag(out var tag))
        {
            switch (tag)
            {
                case TableTags.Gameconfig.Id: Id = reader.ReadInt32(); break;
                case TableTags.Gameconfig.StringValue: StringValue = reader.ReadString(); break;
                case TableTags.Gameconfig.IntValue: IntValue = reader.ReadInt32(); break;
                // Each tag carries one element, so three IntArray tags add three numbers in file
                // order; a repeated single-value tag overwrites instead.
                case TableTags.Gameconfig.IntArray: IntArray.Add(reader.ReadInt32()); break;
                case TableTags.Gameconfig.StringArray: StringArray.Add(reader.ReadString()); break;
                default: reader.SkipValue(tag); break;
            }
        }
    }
}
