/*
 * Describes the layout of the table file as data: a table is a name with a list of columns, and a
 * column is a name with a tag. A column's type and position are not stored beside the tag but
 * worked out of it, so the constants in TableTags decide both. The definitions are built when the
 * class is initialised, and All gathers them for code that walks the whole set.
 */
namespace CorvaneTable;

/// <summary>One column of a table: its name as the rows and the sources spell it, and its tag.</summary>
public sealed record TableColumn(string Name, uint Tag)
{
    public TableType Type => TableTags.TypeOf(Tag);

    /// <summary>
    /// Comes from the tag's low half, not from the place in the Columns list, so the two agree only
    /// while a definition lists its columns in tag order. ThemeIndex, for example, stands eighth in
    /// the map list and its tag gives 7.
    /// </summary>
    public int Index => TableTags.ColumnOf(Tag);

    /// <summary>
    /// Plain codes end at Double, 12, and repeated ones start at 101, so one comparison parts them;
    /// a plain code added above 12 would count as repeated. RepeatedInt32 is 102, which passes, and
    /// ElementType then gives 102 - 100 = 2, Int32.
    /// </summary>
    public bool IsRepeated => Type > TableType.Double;

    /// <summary>The element's type of a repeated column; the column's own type otherwise.</summary>
    public TableType ElementType => IsRepeated ? Type - 100 : Type;
}

/// <summary>A table's name in the file and its columns in index order; the first is the key, Id.</summary>
public sealed record TableDefinition(string Name, IReadOnlyList<TableColumn> Columns);

/// <summary>The seven tables of the table file.</summary>
public static class TableSchema
{
    public const string GameconfigName = "gameconfig";
    public const string I18nName = "i18n";
    public const string LevelconfigName = "levelconfig";
    public const string MapconfigName = "mapconfig";
    public const string MapconfigamericaName = "mapconfigamerica";
    public const string MapconfigregularuserName = "mapconfigregularuser";
    public const string ShopconfigName = "shopconfig";

    public static TableDefinition Gameconfig { get; } = new(GameconfigName,
    [
        new("Id", TableTags.Gameconfig.Id),
        new("StringValue", TableTags.Gameconfig.StringValue),
        new("IntValue", TableTags.Gameconfig.IntValue),
        new("IntArray", TableTags.Gameconfig.IntArray),
        new("StringArray", TableTags.Gameconfig.StringArray),
    ]);

    /// <summary>
    /// The one table keyed by text: its Id tag carries String where the other tables' Id carries
    /// Int32.
    /// </summary>
    public static TableDefinition I18n { get; } = new(I18nName,
    [
        new("Id", TableTags.I18n.Id),
        new("Cn", TableTags.I18n.Cn),
        new("Tw", TableTags.I18n.Tw),
        new("En", TableTags.I18n.En),
        new("De", TableTags.I18n.De),
        new("Fr", TableTags.I18n.Fr),
        new("Pt", TableTags.I18n.Pt),
    ]);

    public static TableDefinition Levelconfig { get; } = new(LevelconfigName,
    [
        new("Id", TableTags.Levelconfig.Id),
        new("Typecount", TableTags.Levelconfig.Typecount),
        new("Typerange", TableTags.Levelconfig.Typerange),
        new("Avgscore", TableTags.Levelconfig.Avgscore),
    ]);

    public static TableDefinition Mapconfig { get; } = Map(MapconfigName);

    public static TableDefinition Mapconfigamerica { get; } = Map(MapconfigamericaName);

    public static TableDefinition Mapconfigregularuser { get; } = Map(MapconfigregularuserName);

    public static TableDefinition Shopconfig { get; } = new(ShopconfigName,
    [
        new("Id", TableTags.Shopconfig.Id),
        new("ProductName", TableTags.Shopconfig.ProductName),
        new("GoogleID", TableTags.Shopconfig.GoogleID),
        new("IosID", TableTags.Shopconfig.IosID),
        new("Price", TableTags.Shopconfig.Price),
        new("GetCoins", TableTags.Shopconfig.GetCoins),
        new("GetCallbackTool", TableTags.Shopconfig.GetCallbackTool),
        new("GetTipTool", TableTags.Shopconfig.GetTipTool),
        new("GetShuffleTool", TableTags.Shopconfig.GetShuffleTool),
    ]);

    /// <summary>
    /// Must stay below the seven definitions: static initialisers run in the order they are
    /// written, so placed above them this list would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<TableDefinition> All { get; } =
        [Gameconfig, I18n, Levelconfig, Mapconfig, Mapconfigamerica, Mapconfigregularuser, Shopconfig];

    /// <summary>
    /// Gives the three map tables the same columns under different names. A column added here
    /// reaches all three, and needs its tag in TableTags.Mapconfig first.
    /// </summary>
    private static TableDefinition Map(string name) => new(name,
    [
        new("Id", TableTags.Mapconfig.Id),
        new("MapName", TableTags.Mapconfig.MapName),
        new("MapPath", TableTags.Mapconfig.MapPath),
        new("UnlockStarNum", TableTags.Mapconfig.UnlockStarNum),
        new("BgPath", TableTags.Mapconfig.BgPath),
        new("GameBgPath", TableTags.Mapconfig.GameBgPath),
        new("MapIcon", TableTags.Mapconfig.MapIcon),
        new("ThemeIndex", TableTags.Mapconfig.ThemeIndex),
    ]);
}
