using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Storage;

namespace Tessaroo.App;

/// <summary>
/// The facade's proxy of the player's three main records (user, settings, once-only logs). Every property
/// setter stores its value and at once saves the whole record it belongs to.
/// </summary>
public sealed partial class UserProxy : Proxy
{
    public const string NAME = "UserProxy";

    public static readonly string USER_DATA_SAVE_KEY = "user.data.save.key";
    public static readonly string SETTING_DATA_SAVE_KEY = "setting.data.save.key";
    public static readonly string LOG_DATA_SAVE_KEY = "log.data.save.key";

    /// <summary>Registration time of the first players that count as new: 2021-09-16 16:00:00 UTC.</summary>
    public const long NEW_USER_REG_TIME = 1631808000;

    // Made with their defaults here and replaced only by the load at registration, before anything reads
    // them; the wheel window writes fields of userData directly and then saves.
    public UserData userData = new();
    public SettingData settingData = new();
    public LogData logData = new();

    public UserProxy()
        : base(NAME)
    {
    }

    /// <summary>Signs in as a guest and loads the three records.</summary>
    public override void OnRegister()
    {
        LoginManager.Instance.Login(LoginType.ANONY);
        LoadUserDataFromLocal();
        SettleWonLevel();
        LoadSettingData();
        LoadLogData();
        Init();
    }

    /// <summary>Stamps the registration and the start of this run, then the daily attribution session.</summary>
    public void Init()
    {
        var now = Clock.UnixSeconds;
        if (userData.regTimeStamp <= 0)
        {
            userData.regTimeStamp = now;
            SaveUserData2Local();
        }

        userData.lastLoginTimeStamp = now;
        SaveUserData2Local();
        GameLogManager.Instance.SendKochavaSessionStart();
    }

    public bool IsNewUser() => userData.regTimeStamp > NEW_USER_REG_TIME;

    public void SaveUserData2Local() => SaveStore.Save(USER_DATA_SAVE_KEY, userData, AppJsonContext.Default.UserData);

    public void SaveSettingData() => SaveStore.Save(SETTING_DATA_SAVE_KEY, settingData, AppJsonContext.Default.SettingData);

    public void SaveLogData() => SaveStore.Save(LOG_DATA_SAVE_KEY, logData, AppJsonContext.Default.LogData);

    /// <summary>Stores a field of the user record and saves the record: the setter of each plain value.</summary>
    private void StoreUser<T>(ref T field, T value)
    {
        field = value;
        SaveUserData2Local();
    }

    /// <summary>Stores a field of the settings record and saves the record: the setter of each plain setting.</summary>
    private void StoreSetting<T>(ref T field, T value)
    {
        field = value;
        SaveSettingData();
    }

    /// <summary>Stores and saves a setting, then tells <paramref name="saved"/> of the new value (the analytics click event).</summary>
    private void StoreSetting<T>(ref T field, T value, Action<T> saved)
    {
        StoreSetting(ref field, value);
        saved(value);
    }

    public void LoadUserDataFromLocal() => userData = Load(USER_DATA_SAVE_KEY, AppJsonContext.Default.UserData, SavedRanges.Clamp) ?? userData;

    public void LoadSettingData() => settingData = Load(SETTING_DATA_SAVE_KEY, AppJsonContext.Default.SettingData, SavedRanges.Clamp) ?? settingData;

    public void LoadLogData() => logData = Load(LOG_DATA_SAVE_KEY, AppJsonContext.Default.LogData, static _ => false) ?? logData;

    /// <summary>The record as the game server takes it.</summary>
    public JsonObject GetSaveUserData() => userData.Save();

    /// <summary>Merges the game server's copy into the user record; false when the server is behind.</summary>
    public bool LoadUser2Local(User user) => userData.Load(user);

    /// <summary>The game server is not reached: there is nothing to send.</summary>
    public void SaveUser2Remote()
    {
    }

    /// <summary>
    /// The stored record under <paramref name="key"/>, read into a fresh record so that the fields it lacks
    /// keep their initial values, then brought into range by <paramref name="clamp"/>; null when there is none.
    /// A field that cannot be read, or lies out of its range, costs only itself: the store keeps the stored
    /// record aside and the player is told.
    /// </summary>
    private static T? Load<T>(string key, JsonTypeInfo<T> type, Func<T, bool> clamp)
        where T : class => SaveStore.HasKey(key) ? SavedRanges.Load(key, type, null!, clamp) : null;
}
