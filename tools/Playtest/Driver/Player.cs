using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Playtest;

/// <summary>
/// A player to launch the game for: a fresh install, or a save at some stage of the game written into the
/// data folder before the game starts.
/// </summary>
public sealed class Player
{
    private readonly List<Action<UserData>> changes = [];
    private readonly List<Action> beforeLaunch = [];
    private bool fresh;
    private bool developer;
    private bool spunToday;
    private int? language;

    private Player(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }

    public DateTimeOffset Now { get; private set; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    /// <summary>A first start: no save at all.</summary>
    public static Player Fresh(string dataFolder) => new(dataFolder) { fresh = true };

    /// <summary>
    /// A returning player who has reached <paramref name="level"/>, has bought the welcome offer and has had
    /// today's free spin, so that neither covers the home page at start; journeys of the offer or the wheel
    /// set them back.
    /// </summary>
    public static Player AtLevel(string dataFolder, int level) => new Player(dataFolder) { spunToday = true }.With(u =>
    {
        u.curLevel = level;
        u.firstEnterGame = false;
        u.firstPurchased = true;
    });

    /// <summary>Whatever the data folder holds already (the game is started again over it).</summary>
    public static Player Returning(string dataFolder) => new(dataFolder);

    public Player WithCoins(int coins) => With(u => u.coinNum = coins);

    public Player WithStars(int stars) => With(u => u.starNum = stars);

    public Player With(Action<UserData> change)
    {
        changes.Add(change);
        return this;
    }

    /// <summary>Something to do to the data folder once the save is written, just before the game starts (a value damaged on disk).</summary>
    public Player BeforeLaunch(Action act)
    {
        beforeLaunch.Add(act);
        return this;
    }

    /// <summary>Starts the game as the developer option does: the frame rate and the developer console.</summary>
    public Player AsDeveloper()
    {
        developer = true;
        return this;
    }

    /// <summary>The interface language the player has chosen (a game language code).</summary>
    public Player InLanguage(int code)
    {
        language = code;
        return this;
    }

    /// <summary>The game's settings file in place of the one shipped (the servers it calls, the keys it holds).</summary>
    public string? SettingsFile { get; set; }

    /// <summary>A folder of baked content in place of the one beside the game (a test damages files in its copy).</summary>
    public string? ContentFolder { get; set; }

    public Player On(DateTimeOffset now)
    {
        Now = now;
        return this;
    }

    public GameDriver Launch(int seed = 1, TimeZoneInfo? zone = null, Action<GameDriver>? onFrame = null)
    {
        Directory.CreateDirectory(DataFolder);
        if (fresh)
        {
            foreach (var file in Directory.GetFiles(DataFolder))
                File.Delete(file);
        }
        else if (changes.Count > 0 || language != null)
        {
            WriteUser();
        }

        foreach (var act in beforeLaunch)
            act();

        return GameDriver.Launch(DataFolder, Now, seed, zone, onFrame, ContentFolder, developer, SettingsFile);
    }

    // Writes the user record the game will read, starting from what is stored or from a new record.
    private void WriteUser()
    {
        using var file = SaveFile.Open(Path.Combine(DataFolder, Tessaroo.App.Boot.GameHost.SaveFileName));
        var user = SaveStore.Load(UserProxy.USER_DATA_SAVE_KEY, AppJsonContext.Default.UserData, new UserData());
        if (user.regTimeStamp == 0)
            user.regTimeStamp = Now.ToUnixTimeSeconds() - 86400;
        if (spunToday && user.lastOpenWheelTime == 0)
        {
            user.lastOpenWheelTime = Now.ToUnixTimeSeconds();
            user.usedWheelCount = 1;
        }

        foreach (var change in changes)
            change(user);
        SaveStore.Save(UserProxy.USER_DATA_SAVE_KEY, user, AppJsonContext.Default.UserData);
        if (language is { } code)
        {
            var settings = SaveStore.Load(UserProxy.SETTING_DATA_SAVE_KEY, AppJsonContext.Default.SettingData, new SettingData());
            settings.curLange = code;
            SaveStore.Save(UserProxy.SETTING_DATA_SAVE_KEY, settings, AppJsonContext.Default.SettingData);
        }

        file.Flush();
    }
}
