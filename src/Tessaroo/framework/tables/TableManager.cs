namespace Corvane.Table;

/// <summary>
/// Owns the game's one table set and looks rows up by key. Every getter gives null until a load has begun.
/// Partial: loading the table asset by its address lives beside the asset loader.
/// </summary>
public static partial class TableManager
{
    private static CorvaneTable.Table? mTableInstance;

    /// <summary>
    /// Replaces the table set with the file in <paramref name="stream"/>. A damaged file is logged and thrown
    /// on; the entries read before the damage stay readable.
    /// </summary>
    public static void InitTableByStream(Stream stream)
    {
        try
        {
            stream.Position = 0;
            if (stream.Length > Array.MaxLength)
                throw new CorvaneTable.TableFormatException("Out of struct bound", 0);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            var table = new CorvaneTable.Table();
            mTableInstance = table;
            table.Deserialize(new CorvaneTable.TableReader(bytes));
        }
        catch (Exception e)
        {
            LogManager.LogError("加载表配置出错,检查表配置:", e.Message);
            throw;
        }
    }

    /// <summary>Loads the table file at a path on disk, for tools.</summary>
    public static void LoadTableInEditor(string tablePath)
    {
        using var file = File.OpenRead(tablePath);
        InitTableByStream(file);
    }

    public static CorvaneTable.Tab_Gameconfig? GetGameconfigByID(int id) => mTableInstance?.GetGameconfigByID(id);

    public static CorvaneTable.Tab_I18n? GetI18nByID(string id) => mTableInstance?.GetI18nByID(id);

    public static CorvaneTable.Tab_Levelconfig? GetLevelconfigByID(int id) => mTableInstance?.GetLevelconfigByID(id);

    public static CorvaneTable.Tab_Mapconfig? GetMapconfigByID(int id) => mTableInstance?.GetMapconfigByID(id);

    public static CorvaneTable.Tab_Mapconfigamerica? GetMapconfigamericaByID(int id) => mTableInstance?.GetMapconfigamericaByID(id);

    public static CorvaneTable.Tab_Mapconfigregularuser? GetMapconfigregularuserByID(int id) => mTableInstance?.GetMapconfigregularuserByID(id);

    public static CorvaneTable.Tab_Shopconfig? GetShopconfigByID(int id) => mTableInstance?.GetShopconfigByID(id);

    public static Dictionary<int, CorvaneTable.Tab_Gameconfig>? GetGameconfig() => mTableInstance?.GetGameconfig();

    public static Dictionary<string, CorvaneTable.Tab_I18n>? GetI18n() => mTableInstance?.GetI18n();

    public static Dictionary<int, CorvaneTable.Tab_Levelconfig>? GetLevelconfig() => mTableInstance?.GetLevelconfig();

    public static Dictionary<int, CorvaneTable.Tab_Mapconfig>? GetMapconfig() => mTableInstance?.GetMapconfig();

    public static Dictionary<int, CorvaneTable.Tab_Mapconfigamerica>? GetMapconfigamerica() => mTableInstance?.GetMapconfigamerica();

    public static Dictionary<int, CorvaneTable.Tab_Mapconfigregularuser>? GetMapconfigregularuser() => mTableInstance?.GetMapconfigregularuser();

    public static Dictionary<int, CorvaneTable.Tab_Shopconfig>? GetShopconfig() => mTableInstance?.GetShopconfig();
}
