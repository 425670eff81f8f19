using Tessaroo.Services.Device;

namespace Tessaroo.App;

/// <summary>
/// Turns text keys into the player's language, picks the language at the first start, re-localises the
/// open windows when the language changes, and tells whether the player counts as one in the United States.
/// </summary>
public static class I18N
{
    /// <summary>The stored code of a player who has chosen no language.</summary>
    public const int LANG_UNSET = LanguageCode.Unknown;

    /// <summary>The last registration time (2021-12-02 09:59:59 UTC) at which a player in the United States gets the America map.</summary>
    public const long USA_REG_TIME_END = 1638439199;

    private static readonly char[] trimmed = ['\n', '\r', ' '];

    /// <summary>
    /// Raised when the open windows are to be re-localised (the language changed). The window manager
    /// listens and re-texts every open window; hidden windows are left alone.
    /// </summary>
    public static event Action? LanguageChanged;

    /// <summary>Raised with a key that the text table does not hold (journeys fail on it).</summary>
    public static event Action<string>? MissingKey;

    /// <summary>The text of a key in the current language; a key without a row comes back trimmed.</summary>
    public static string T(string i18NCode)
    {
        var key = i18NCode.Trim(trimmed);
        if (Corvane.Table.TableManager.GetI18nByID(key) is not { } row)
        {
            if (key.Length > 0)
                MissingKey?.Invoke(key);
            return key;
        }
        return Column(TileFacade.Instance.UserProxy?.Language ?? LANG_UNSET, (row.En, row.De, row.Fr, row.Pt));
    }

    /// <summary>The text a language code shows: French, German or Portuguese for theirs, English for every other code.</summary>
    public static string Column(int language, (string En, string De, string Fr, string Pt) texts) => language switch
    {
        LanguageCode.French => texts.Fr,
        LanguageCode.German => texts.De,
        LanguageCode.Portuguese => texts.Pt,
        _ => texts.En,
    };

    /// <summary>At the first start of a new player, adopts the system language, even one without texts of its own.</summary>
    public static void Init()
    {
        var user = TileFacade.Instance.UserProxy;
        if (user is null || user.Language != LANG_UNSET || !user.IsNewUser())
            return;
        user.Language = Corvane.BasePlatform.Instance().GetLanguage();
    }

    /// <summary>Re-localises every open window.</summary>
    public static void RefreshUIText() => LanguageChanged?.Invoke();

    /// <summary>The three-letter ISO name of the device's region.</summary>
    public static string GetCountry() => DeviceServices.Current.RegionIsoName;

    /// <summary>A player in the United States region who registered before the America map was retired.</summary>
    public static bool IsUSA()
    {
        var reg = TileFacade.Instance.UserProxy?.RegTimeStamp ?? 0;
        return GetCountry().ToUpperInvariant() == "USA" && reg > 0 && reg <= USA_REG_TIME_END;
    }
}
