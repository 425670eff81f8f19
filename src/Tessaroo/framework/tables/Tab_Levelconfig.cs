namespace CorvaneTable;

/// <summary>A row of "levelconfig": the tile types of a normal level file and its target difficulty.</summary>
public class Tab_Levelconfig : ITableRow
{
    /// <summary>The normal level file's number.</summary>
    public int Id { get; set; }

    /// <summary>How many tile types the level uses.</summary>
    public int Typecount { get; set; }

    /// <summary>The highest tile type allowed.</summary>
    public int Typerange { get; set; }

    /// <summary>The target difficulty score.</summary>
    public int Avgscore { get; set; }

    public void Deserialize(TableReader reader)
    {
        while (reader.TryReadTag(out var tag))
        {
            switch (tag)
            {
                case TableTags.Levelconfig.Id: Id = reader.ReadInt32(); break;
                case TableTags.Levelconfig.Typecount: Typecount = reader.ReadInt32(); break;
                case TableTags.Levelconfig.Typerange: Typerange = reader.ReadInt32(); break;
                case TableTags.Levelconfig.Avgscore: Avgscore = reader.ReadInt32(); break;
                default: reader.SkipValue(tag); break;
            }
        }
    }
}
