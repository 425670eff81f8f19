using System.Text.Json.Nodes;
using Tessaroo.App;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// Saves with one value damaged, each way a value can be: of the wrong type, out of its range, or missing;
/// in the user record, the settings record or the game's settings file. A damaged value costs only itself:
/// the rest of the record loads as it was, and no window holds the player (the careful player's way back
/// is tried early in such a run).
/// </summary>
public static class DamagedSave
{
    /// <summary>One damage: where it is, what the value becomes (null: taken out), and how it is wrong.</summary>
    public sealed record Damage(string Where, string Field, JsonNode? Value, string How)
    {
        public override string ToString() => $"{Where} {Field} {How} ({Value?.ToJsonString() ?? "missing"})";
    }

    public const string User = "user record";
    public const string Settings = "settings record";
    public const string GameSettings = "settings file";

    /// <summary>Every damage the stage draws from.</summary>
    public static IReadOnlyList<Damage> All { get; } =
    [
        new(User, nameof(UserData.curLevel), "seven", "of the wrong type"),
        new(User, nameof(UserData.curLevel), 1e12, "past the int range"),
        new(User, nameof(UserData.curLevel), 0, "out of range"),
        new(User, nameof(UserData.curLevel), -4, "out of range"),
        new(User, nameof(UserData.curLevel), 99999, "out of range"),
        new(User, nameof(UserData.curLevel), null, "missing"),
        new(User, nameof(UserData.coinNum), "lots", "of the wrong type"),
        new(User, nameof(UserData.coinNum), 3e10, "past the int range"),
        new(User, nameof(UserData.coinNum), -50, "out of range"),
        new(User, nameof(UserData.starNum), null, "missing"),
        new(User, nameof(UserData.curGiftBoxIndex), 0, "out of range"),
        new(User, nameof(UserData.curGiftBoxIndex), 9, "out of range"),
        new(User, nameof(UserData.curGiftBoxIndex), "x", "of the wrong type"),
        new(User, nameof(UserData.curMapIndex), -3, "out of range"),
        new(User, nameof(UserData.curMapIndex), 500, "out of range"),
        new(User, nameof(UserData.curTileThemeIndex), 999, "out of range"),
        new(User, nameof(UserData.curChallengeLevel), 300, "out of range"),
        new(User, nameof(UserData.undoItemNum), 70000, "out of range"),
        new(User, nameof(UserData.tipsItemNum), -2, "out of range"),
        new(User, nameof(UserData.curUnlockThemes), 5, "of the wrong type"),
        new(User, nameof(UserData.usedWheelCount), -10, "out of range"),
        new(User, nameof(UserData.wheelRewardCount), "x", "of the wrong type"),
        new(User, nameof(UserData.lastOpenGiftTime), "x", "of the wrong type"),
        new(User, nameof(UserData.firstPurchased), "yes", "of the wrong type"),
        new(User, nameof(UserData.curBoxProgress), -7, "out of range"),
        new(Settings, nameof(SettingData.soundOpened), "loud", "of the wrong type"),
        new(Settings, nameof(SettingData.openBoxNum), -1, "out of range"),
        new(Settings, nameof(SettingData.curLange), 4000, "out of range"),
        new(GameSettings, "adUnits", null, "missing"),
        new(GameSettings, "gameServers", null, "missing"),
        new(User, nameof(UserData.curChallengeLevel), "x", "of the wrong type"),
    ];

    /// <summary>
    /// Damage to the installed settings file, drawn by its own stage. Not the level key: without it no
    /// calendar level can be read, and the game stops with the file's name as for any content it cannot read.
    /// </summary>
    public static IReadOnlyList<Damage> Install { get; } =
    [
        new(GameSettings, "supportMail", 12, "of the wrong type"),
        new(GameSettings, "storePage", new JsonArray(1, 2), "of the wrong type"),
        new(GameSettings, "gameServers", "none", "of the wrong type"),
        new(GameSettings, "adUnits", null, "missing"),
    ];

    // The values of the user record that a player would miss: each must load as written unless it was the one damaged.
    private static readonly string[] Kept =
    [
        nameof(UserData.curLevel), nameof(UserData.coinNum), nameof(UserData.starNum), nameof(UserData.saveCoinNum),
        nameof(UserData.undoItemNum), nameof(UserData.tipsItemNum), nameof(UserData.againItemNum), nameof(UserData.reviveItemNum), nameof(UserData.spaceItemNum),
        nameof(UserData.ticketItemNum), nameof(UserData.firstPurchased), nameof(UserData.hasPurchasedRemoveAds), nameof(UserData.regTimeStamp),
    ];

    // The settings a player chose, written away from their defaults so that a reset shows.
    private static readonly (string Field, bool Value)[] Chosen =
        [(nameof(SettingData.musicOpened), false), (nameof(SettingData.autoTipsOpened), false), (nameof(SettingData.viberateOpened), true)];

    /// <summary>The damage this run's save was given before the game started, with the user record as written before it.</summary>
    public static (Damage Damage, string Written)? Applied { get; private set; }

    /// <summary>A player at some level whose save has one value damaged before the game starts.</summary>
    public static Player Make(string folder, Random random) => Make(folder, random, All);

    /// <summary>A player at some level whose installed settings file has one member damaged.</summary>
    public static Player MakeInstall(string folder, Random random) => Make(folder, random, Install);

    private static Player Make(string folder, Random random, IReadOnlyList<Damage> from)
    {
        var damage = from[random.Next(from.Count)];
        var player = Player.AtLevel(folder, random.Next(3, 400)).WithCoins(random.Next(0, 5000)).WithStars(random.Next(0, 900));
        return player.BeforeLaunch(() =>
        {
            var save = Path.Combine(folder, Tessaroo.App.Boot.GameHost.SaveFileName);
            var written = Record(save) ?? "{}";
            Apply(damage, save, player.SettingsFile ?? "");
            Applied = (damage, written);
        });
    }

    /// <summary>Writes the damage into the folder's save (the user and settings records) or into the game's settings file.</summary>
    public static void Apply(Damage damage, string saveFile, string settingsFile)
    {
        var path = damage.Where == GameSettings ? settingsFile : saveFile;
        var document = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        if (damage.Where != GameSettings)
        {
            var settings = (document[UserProxy.SETTING_DATA_SAVE_KEY] ??= new JsonObject()).AsObject();
            foreach (var (field, value) in Chosen)
                settings[field] = value;
        }

        var record = damage.Where switch
        {
            User => document[UserProxy.USER_DATA_SAVE_KEY]!.AsObject(),
            Settings => document[UserProxy.SETTING_DATA_SAVE_KEY]!.AsObject(),
            _ => document,
        };
        if (damage.Value == null)
            record.Remove(damage.Field);
        else
            record[damage.Field] = damage.Value.DeepClone();
        File.WriteAllText(path, document.ToJsonString());
    }

    /// <summary>The user record as it is written before the damage, to compare the loaded one with.</summary>
    public static string? Record(string saveFile) =>
        File.Exists(saveFile) ? JsonNode.Parse(File.ReadAllText(saveFile))?[UserProxy.USER_DATA_SAVE_KEY]?.ToJsonString() : null;

    /// <summary>Each value that a player would miss lost with the damaged one; null when only the damaged value went.</summary>
    public static string? OnlyItself(Damage damage, string written, UserData loaded, SettingData settings)
    {
        var chosen = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(settings, AppJsonContext.Default.SettingData))!.AsObject();
        var reset = Chosen.Where(c => damage.Where != GameSettings && !(damage.Where == Settings && damage.Field == c.Field) && chosen[c.Field]?.GetValue<bool>() != c.Value)
            .Select(c => $"setting {c.Field} {c.Value} → {chosen[c.Field]?.ToJsonString()}");
        var before = JsonNode.Parse(written)!.AsObject();
        var now = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(loaded, AppJsonContext.Default.UserData))!.AsObject();
        var lost = Kept.Where(k => !(damage.Where == User && damage.Field == k) && before.ContainsKey(k) && !JsonNode.DeepEquals(before[k], now[k]))
            .Select(k => $"{k} {before[k]?.ToJsonString()} → {now[k]?.ToJsonString()}").Concat(reset).ToList();
        return lost.Count == 0 ? null : $"a save with its {damage} loaded with more lost than that value: {string.Join(", ", lost)}";
    }
}
