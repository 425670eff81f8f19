/*
 * Checks three sets of numbered level files and writes them to the output, mapping each game
 * address to its baked file. Run reads the level table's ids and the key first, then calls Bake
 * once per set; the arguments decide whether a set is enciphered and whether its numbers need a
 * table row. Bake stops at the first problem with a ContentException, and files written before
 * that stay in the output.
 */
using System.Text;
using Corvane.Tools;
using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.Game;

namespace Tessaroo.ContentBuilder.Levels;

/// <summary>
/// Bakes the level files: normal levels and their variants as they are, calendar levels enciphered under
/// the level key of the settings. Refuses a missing or malformed file, a tile count that is no multiple of
/// 3, and a level without its row in the level table.
/// </summary>
public sealed class LevelStage : IStage
{
    private const string SourceFolder = "levels/LevelConfigs";
    private const string TablePath = "tables/levelconfig.csv";
    private const string SettingsPath = "settings.json";
    private const string AddressRoot = "Assets/VazoZero/GameRes/";

    public string Name => "levels";

    public IEnumerable<string> Inputs(string sourceRoot)
    {
        var folder = Path.Combine(sourceRoot, SourceFolder);
        // The search is recursive, so it takes in the two subfolders Run bakes from. A missing
        // folder lists nothing here and is reported by Bake as a missing level 1.
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories) : [];
        return files.Append(Path.Combine(sourceRoot, TablePath)).Append(Path.Combine(sourceRoot, SettingsPath));
    }

    public void Run(StageContext context)
    {
        var root = context.SourceRoot;
        var rows = LevelTableIds.Read(Path.Combine(root, TablePath));
        var settings = Path.Combine(root, SettingsPath);
        // Unreadable settings that come back as null, an absent key and an empty key all end as
        // null and are refused before anything is written.
        var key = Tessaroo.App.Boot.GameSettings.Read(settings)?.LevelKey is { Length: > 0 } k ? k : null;
        if (string.IsNullOrEmpty(key))
            throw new ContentException(settings, 0, "no \"levelKey\" to encipher the calendar levels with");

        var normal = Path.Combine(root, SourceFolder);
        Bake(context, normal, Tessaroo.App.PathDefine.LEVEL_CFG_PATH, LevelParser.LevelFileCount, null, rows);
        // The limit itself is excluded: a VariantLimit of 10 would mean files 1 to 9.
        Bake(context, Path.Combine(normal, "Diffculty"), Tessaroo.App.PathDefine.LEVEL_DIFF_CFG_PATH, LevelParser.VariantLimit - 1, null, rows);
        // A key switches enciphering on, and null rows switch the table check off.
        Bake(context, Path.Combine(normal, "DailyTiming"), Tessaroo.App.PathDefine.LEVEL_CALENDAR_CFG_PATH, LevelParser.CalendarLevelCount, key, null);
    }

    private static void Bake(StageContext context, string folder, string addressFolder, int count, string? key, HashSet<int>? rows)
    {
        // Takes the top folder only, so the subfolders do not count as stray files of the normal
        // levels.
        var present = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        foreach (var file in present)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Comparing the number's text with the name refuses spellings that parse but would
            // never be looked up, such as "007" or "+7".
            if (!int.TryParse(name, out var n) || n < 1 || n > count || n.ToString() != name)
                throw new ContentException(file, 0, $"a level file is named by its number, 1 to {count}");
        }

        // The loop above refuses extra files and this one refuses gaps, so a finished set is
        // exactly 1 to count.
        for (var n = 1; n <= count; n++)
        {
            var file = Path.Combine(folder, $"{n}.json");
            if (!File.Exists(file))
                throw new ContentException(file, 0, "the level file is missing");
            var text = File.ReadAllText(file, Encoding.UTF8);
            if (LevelFileCheck.Check(text, out _) is { } problem)
                throw new ContentException(file, problem.Line, problem.Message);
            if (rows is not null && !rows.Contains(n))
                throw new ContentException(file, 0, $"level {n} has no row in the level table");

            var address = addressFolder + $"{n}.json";
            // Cuts the root off by length without comparing it, so addressFolder must begin with
            // AddressRoot; it must also bring its own final slash.
            var baked = address[AddressRoot.Length..];
            File.WriteAllText(context.OutPath(baked), key is null ? text : RC4.Encrypt(key, text));
            context.Map(address, baked);
        }
    }
}
