using System.Text.Json;
using Corvane;
using Corvane.Tools;
using Tessaroo.Engine.Assets;

namespace Tessaroo.Game;

/// <summary>
/// Finds, reads and orders level files: normal levels, their difficulty variants and calendar levels.
/// A missing or malformed file gives no level, never an exception.
/// </summary>
public sealed class LevelParser : Singleton<LevelParser>
{
    /// <summary>The highest normal level file; past it the game cycles through files 100 to 1499.</summary>
    public const int LevelFileCount = 1500;

    /// <summary>File numbers below this have a difficulty variant.</summary>
    public const int VariantLimit = 340;

    /// <summary>Calendar levels are numbered 1 to this.</summary>
    public const int CalendarLevelCount = 24;

    private readonly Func<string, string?> loadText;
    private readonly Func<string?> levelKey;

    /// <summary>The last level parsed successfully; callers read it and do not hold it across levels.</summary>
    public Level? curLevel;

    /// <summary>The tile count of <see cref="curLevel"/>.</summary>
    public int curLevelTileNum;

    private LevelParser()
        : this(AssetStore.LoadText, Tessaroo.App.Boot.GameSettings.CurrentLevelKey)
    {
    }

    /// <param name="loadText">Loads an asset's text by address, null when missing.</param>
    /// <param name="levelKey">The key of the calendar files' cipher.</param>
    internal LevelParser(Func<string, string?> loadText, Func<string?> levelKey)
    {
        this.loadText = loadText;
        this.levelKey = levelKey;
    }

    /// <summary>The file number of a displayed normal level number.</summary>
    public static int LevelOverflowHandler(int showLevelNum)
    {
        var n = showLevelNum <= LevelFileCount ? showLevelNum : (showLevelNum - LevelFileCount) % 1400 + 100;
        return Math.Clamp(n, 1, LevelFileCount);
    }

    /// <summary>The address of a normal level's file, or of its variant when <paramref name="isDiff"/> asks and one exists.</summary>
    public static string LevelAddress(int levelNum, bool isDiff)
    {
        var n = LevelOverflowHandler(levelNum);
        return (n < VariantLimit && isDiff ? App.PathDefine.LEVEL_DIFF_CFG_PATH : App.PathDefine.LEVEL_CFG_PATH) + $"{n}.json";
    }

    /// <summary>Raised when a level file could not be read and another one is played in its place: the address asked for and the one played.</summary>
    public static event Action<string, string>? StandInPlayed;

    /// <summary>
    /// The level to play for a normal level number. A file that cannot be read must not hold the player: the
    /// plain file stands in for a variant, and the next file that can be read (wrapping round) for a plain one.
    /// Null only when no level file at all can be read, which stops the game with the file's name.
    /// </summary>
    public Level? PlayableLevel(int levelNum, bool isDiff)
    {
        levelNum = Math.Max(1, levelNum);
        var asked = LevelAddress(levelNum, isDiff);
        if (ParseLevel(levelNum, isDiff) is { } level)
            return level;
        var n = LevelOverflowHandler(levelNum);
        for (var i = 0; i < LevelFileCount; i++)
        {
            var file = (n - 1 + i) % LevelFileCount + 1;
            if (ParseLevel(file, false) is { } standIn)
                return StandIn(asked, LevelAddress(file, false), standIn);
        }

        Tessaroo.App.Boot.FatalError.Raise(asked, "no level file can be read");
        return null;
    }

    /// <summary>
    /// The calendar level to play for <paramref name="id"/>; when its file cannot be read, the next calendar
    /// level that can stands in, and <paramref name="id"/> becomes its id. Null only when none can be read.
    /// </summary>
    public Level? PlayableCalendarLevel(ref int id)
    {
        var asked = CalendarAddress(id);
        if (ParseCalendarLevel(id) is { } level)
            return level;
        for (var i = 1; i <= CalendarLevelCount; i++)
        {
            var other = (Math.Max(1, id) - 1 + i) % CalendarLevelCount + 1;
            if (ParseCalendarLevel(other) is { } standIn)
            {
                id = other;
                return StandIn(asked, CalendarAddress(other), standIn);
            }
        }

        Tessaroo.App.Boot.FatalError.Raise(asked, "no calendar level file can be read");
        return null;
    }

    private static Level StandIn(string asked, string played, Level level)
    {
        LogManager.LogError("关卡配置文件名称出错,检查...", asked, "->", played);
        StandInPlayed?.Invoke(asked, played);
        return level;
    }

    public static string CalendarAddress(int levelNum) => App.PathDefine.LEVEL_CALENDAR_CFG_PATH + $"{levelNum}.json";

    public Level? ParseLevel(int levelNum, bool isDiff)
    {
        if (levelNum <= 0)
        {
            LogManager.LogError("关卡配置文件名称出错,检查...");
            return null;
        }

        return ParseLevel(loadText(LevelAddress(levelNum, isDiff)));
    }

    /// <summary>Parses a loaded normal file; null for a missing or malformed text.</summary>
    public Level? ParseLevel(string? levelText) => levelText is null ? null : Store(Read(levelText));

    public Level? ParseCalendarLevel(int levelNum)
    {
        if (loadText(CalendarAddress(levelNum)) is not { } cipherText)
            return null;

        string plain;
        try
        {
            plain = RC4.Decrypt(levelKey() ?? "", cipherText.Trim());
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return null;
        }

        return ParseCalendarLevel(plain);
    }

    /// <summary>Parses a deciphered calendar text; null for a null, empty or malformed text.</summary>
    public Level? ParseCalendarLevel(string? jsonText) =>
        string.IsNullOrEmpty(jsonText) ? null : Store(Read(jsonText));

    /// <summary>Puts each layer of <see cref="curLevel"/> in reading order (rows from the top, each left to right) and recounts its tiles.</summary>
    public void SortingTileByPos()
    {
        curLevelTileNum = 0;
        if (curLevel?.Layers is not { } layers)
            return;
        foreach (var layer in layers)
        {
            var points = layer.TilePoints ?? [];
            layer.TilePoints = SortByReadingOrder(points);
            curLevelTileNum += points.Count;
        }
    }

    /// <summary>Rows by y descending, each row by x ascending; equal points keep their file order.</summary>
    public static List<List<int>> SortByReadingOrder(List<List<int>> points)
    {
        var rows = new List<List<List<int>>>();
        var rowOf = new Dictionary<int, List<List<int>>>();
        foreach (var point in points)
        {
            if (!rowOf.TryGetValue(point[1], out var row))
            {
                row = [];
                rowOf.Add(point[1], row);
                rows.Add(row);
            }

            row.Add(point);
        }

        // OrderBy and OrderByDescending are stable sorts.
        return [.. rows.OrderByDescending(r => r[0][1]).SelectMany(r => r.OrderBy(p => p[0]))];
    }

    /// <summary>
    /// Reads and orders the first level file once on a worker thread, so that the first level a player starts
    /// does not pay in its first frame what any level's first reading costs: the serialiser's set-up and the
    /// code that it and the ordering compile as they first run. Touches nothing shared but the content.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        if (AssetStore.LoadText(LevelAddress(1, false)) is { } text && Read(text) is { Layers: { } layers })
        {
            foreach (var layer in layers)
                SortByReadingOrder(layer.TilePoints!);
        }
    });

    /// <summary>Reads a level text; null when it is not a well-formed level.</summary>
    public static Level? Read(string text)
    {
        Level? level;
        try
        {
            level = JsonSerializer.Deserialize(text, LevelJson.Default.Level);
        }
        catch (JsonException)
        {
            return null;
        }

        return level is not null && IsWellFormed(level) ? level : null;
    }

    private static bool IsWellFormed(Level level) =>
        level.Layers is { } layers && level.LayerPoint is { Count: >= 2 } &&
        layers.All(l => l is { LayerPoint.Count: >= 2, TilePoints: { } points } && points.All(p => p is { Count: >= 2 }));

    private Level? Store(Level? level)
    {
        if (level is null)
            return null;
        curLevel = level;
        SortingTileByPos();
        return level;
    }
}
