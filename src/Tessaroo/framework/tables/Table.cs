/*
 * Holds seven dictionaries filled from one table file and hands them out by lookup or whole.
 * Deserialize checks the header, then goes through the entries: it reads an entry's name, has the
 * reader build all its rows, and Store puts them in the matching dictionary. Reading does not
 * empty the tables first, so a second file merges over the first unless ResetData is called
 * between. A new table needs a dictionary, a case in Deserialize and a Clear in ResetData.
 */
namespace CorvaneTable;

/// <summary>
/// The game's configuration tables, each keyed by its rows' Id; a later row with the same Id replaces the
/// earlier one. Rows are shared with every reader and never changed after loading.
/// </summary>
public class Table
{
    public Dictionary<int, Tab_Gameconfig> GameconfigById { get; } = [];
    public Dictionary<string, Tab_I18n> I18nById { get; } = [];
    public Dictionary<int, Tab_Levelconfig> LevelconfigById { get; } = [];
    public Dictionary<int, Tab_Mapconfig> MapconfigById { get; } = [];
    public Dictionary<int, Tab_Mapconfigamerica> MapconfigamericaById { get; } = [];
    public Dictionary<int, Tab_Mapconfigregularuser> MapconfigregularuserById { get; } = [];
    public Dictionary<int, Tab_Shopconfig> ShopconfigById { get; } = [];

    /// <summary>
    /// An unknown Id gives null from this lookup and the ones below, so callers must test the
    /// result.
    /// </summary>
    public Tab_Gameconfig? GetGameconfigByID(int id) => GameconfigById.GetValueOrDefault(id);

    /// <summary>
    /// Unlike the int lookups, a null id throws ArgumentNullException rather than giving null.
    /// </summary>
    public Tab_I18n? GetI18nByID(string id) => I18nById.GetValueOrDefault(id);

    public Tab_Levelconfig? GetLevelconfigByID(int id) => LevelconfigById.GetValueOrDefault(id);

    public Tab_Mapconfig? GetMapconfigByID(int id) => MapconfigById.GetValueOrDefault(id);

    public Tab_Mapconfigamerica? GetMapconfigamericaByID(int id) => MapconfigamericaById.GetValueOrDefault(id);

    public Tab_Mapconfigregularuser? GetMapconfigregularuserByID(int id) => MapconfigregularuserById.GetValueOrDefault(id);

    public Tab_Shopconfig? GetShopconfigByID(int id) => ShopconfigById.GetValueOrDefault(id);

    /// <summary>
    /// This getter and the ones below return the live dictionary, not a copy, so a change made
    /// through it shows to all holders.
    /// </summary>
    public Dictionary<int, Tab_Gameconfig> GetGameconfig() => GameconfigById;

    public Dictionary<string, Tab_I18n> GetI18n() => I18nById;

    public Dictionary<int, Tab_Levelconfig> GetLevelconfig() => LevelconfigById;

    public Dictionary<int, Tab_Mapconfig> GetMapconfig() => MapconfigById;

    public Dictionary<int, Tab_Mapconfigamerica> GetMapconfigamerica() => MapconfigamericaById;

    public Dictionary<int, Tab_Mapconfigregularuser> GetMapconfigregularuser() => MapconfigregularuserById;

    public Dictionary<int, Tab_Shopconfig> GetShopconfig() => ShopconfigById;

    /// <summary>
    /// Reads a whole table file. On an error the entries completed before it stay; the rows of the entry
    /// being read are not stored.
    /// </summary>
    public void Deserialize(TableReader reader)
    {
        ReadHeader(reader);
        while (reader.TryReadTag(out var tag))
        {
            // Only table entries stand at the top level; any other tag is passed over by itself.
            if (tag != TableTags.TableEntry)
                continue;

            var name = reader.ReadString();
            switch (name)
            {
                case TableSchema.GameconfigName: Store(GameconfigById, reader.ReadRows<Tab_Gameconfig>(), r => r.Id); break;
                case TableSchema.I18nName: Store(I18nById, reader.ReadRows<Tab_I18n>(), r => r.Id); break;
                case TableSchema.LevelconfigName: Store(LevelconfigById, reader.ReadRows<Tab_Levelconfig>(), r => r.Id); break;
                // The three map tables stay apart, so Id 1 can name a different row in each.
                case TableSchema.MapconfigName: Store(MapconfigById, reader.ReadRows<Tab_Mapconfig>(), r => r.Id); break;
                case TableSchema.MapconfigamericaName: Store(MapconfigamericaById, reader.ReadRows<Tab_Mapconfigamerica>(), r => r.Id); break;
                case TableSchema.MapconfigregularuserName: Store(MapconfigregularuserById, reader.ReadRows<Tab_Mapconfigregularuser>(), r => r.Id); break;
                case TableSchema.ShopconfigName: Store(ShopconfigById, reader.ReadRows<Tab_Shopconfig>(), r => r.Id); break;
                // The name is already consumed, so this passes over the rows of an unknown table
                // and the loop can meet the next entry.
                default: reader.SkipValue(TableTags.TableEntry); break;
            }
        }
    }

    /// <summary>Empties every table.</summary>
    public void ResetData()
    {
        // Clears in place, so dictionaries handed out earlier become empty too, while row objects
        // already held keep their values.
        GameconfigById.Clear();
        I18nById.Clear();
        LevelconfigById.Clear();
        MapconfigById.Clear();
        MapconfigamericaById.Clear();
        MapconfigregularuserById.Clear();
        ShopconfigById.Clear();
    }

    private static void ReadHeader(TableReader reader)
    {
        string magic;
        try
        {
            magic = reader.ReadString();
        }
        catch (TableFormatException)
        {
            // An unreadable magic and a wrong one give the same error at offset 0, whatever
            // position the inner failure reported.
            throw new TableFormatException("Invalid file", 0);
        }

        if (magic != TableTags.Magic)
            throw new TableFormatException("Invalid file", 0);
        var version = reader.ReadUInt32();
        // Position is already past the version, so 4 is taken off to point at its first byte: at
        // 12 the reported offset is 8.
        if (version != TableTags.Version)
            throw new TableFormatException($"Invalid version {version}", reader.Position - 4);
    }

    /// <summary>
    /// Assigning through the indexer rather than Add is what lets duplicates replace: rows with Ids
    /// 5, 7, 5 leave two entries, and the last 5 wins.
    /// </summary>
    private static void Store<TKey, TRow>(Dictionary<TKey, TRow> table, List<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull
    {
        foreach (var row in rows)
            table[key(row)] = row;
    }
}
