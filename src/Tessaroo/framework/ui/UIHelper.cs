using Tessaroo.Engine.Rendering;

namespace Corvane.UI;

/// <summary>Window templates by class name, returning windows to their pools, the sorting of pop-ups and the cached backgrounds.</summary>
public static partial class UIHelper
{
    private static readonly Dictionary<string, string> mUIPaths = new(StringComparer.Ordinal);
    private static Sprite? mChallengeBg;
    private static Sprite? mCalendarBg;

    public static void InitUIAssetPath()
    {
        if (ScriptableObjectManager.Instance.GetUIPathConfig() is not { } config)
            return;
        foreach (var pair in config.pathList)
        {
            if (pair != null)
                AddUIPath(pair.uiBaseClassName, pair.uiPrefabPath);
        }
    }

    public static void AddUIPath(string uiName, string uiPath)
    {
        if (!string.IsNullOrEmpty(uiName) && !string.IsNullOrEmpty(uiPath))
            mUIPaths[uiName] = uiPath;
    }

    public static string? GetAssetPathByUIName(string uiClassName)
    {
        if (string.IsNullOrEmpty(uiClassName))
        {
            LogManager.LogError("[错误]: uiClassName为空...");
            return null;
        }

        return mUIPaths.GetValueOrDefault(uiClassName);
    }

    public static void RecycleUIWindow(UIWindowBase? uiWindowBase)
    {
        if (uiWindowBase != null && GetAssetPathByUIName(uiWindowBase.UIClassName) is { } path)
            Pool.PoolManager.Instance!.Return(path, uiWindowBase.Node);
    }

    public static bool PopOnWinUIHandler(UIWindowBase? popOnWin, int defualtOrder, int defaultNormalOrder) =>
        Sort(popOnWin, defualtOrder, defaultNormalOrder, "Corvane.UI.GameWinUI");

    public static bool PopOnChrisUIHandler(UIWindowBase? popOnWin, int defualtOrder, int defaultNormalOrder) =>
        Sort(popOnWin, defualtOrder, defaultNormalOrder, "Corvane.UI.ChrisActivityView");

    /// <summary>Sorts a window above the level-1 tutorial and the tiles it lifts while it runs.</summary>
    public static void PopOnGuideHandler(UIWindowBase? window, int defualtOrder, int defaultNormalOrder) =>
        Sort(window, defualtOrder, defaultNormalOrder, "Corvane.UI.GuideLevel1ViewUI");

    public static void PopOnHalloweenUIHandler(UIWindowBase? popOnHalloween, int defualtOrder, int defaultNormalOrder) =>
        Sort(popOnHalloween, defualtOrder, defaultNormalOrder, "Corvane.UI.HalloweenDiscountUI");

    public static void PopOnLoseHandler(UIWindowBase? popOnLose, int defualtOrder, int defaultNormalOrder) =>
        Sort(popOnLose, defualtOrder, defaultNormalOrder,
            "Corvane.UI.CalendarChallengeGameLose", "Corvane.UI.CalendarChallengeGameLoseRevive", "Corvane.UI.GameLoseUI");

    /// <summary>Sorts a window above the win screen when that is open, else above a lose screen when one is.</summary>
    public static void PopOnWinOrLoseHandler(UIWindowBase? window, int defualtOrder, int defaultNormalOrder)
    {
        if (!PopOnWinUIHandler(window, defualtOrder, defaultNormalOrder))
            PopOnLoseHandler(window, defualtOrder, defaultNormalOrder);
    }

    public static Sprite? GetChallengeBg() => mChallengeBg ??= Picture("Assets/VazoZero/GameRes/Textures/Backgrounds/tex_challenge_game.bytes");

    public static Sprite? GetCalendarBg() => mCalendarBg ??= Picture("Assets/VazoZero/GameRes/Textures/Backgrounds/tex_calendar_game_bg.bytes");

    /// <summary>A picture by address as a sprite of the whole texture, pivot in the centre.</summary>
    public static Sprite? Picture(string address) => AssetLoader.LoadAsset<Sprite>(address);

    // Sorts the window over the key windows' layer when one of them is open: for this opening only, and only
    // ever raising it, so that it stays over what it was opened over.
    private static bool Sort(UIWindowBase? ui, int keyOrder, int normalOrder, params string[] keyWindows)
    {
        if (ui == null)
            return false;
        var keyOpen = keyWindows.Any(k => UIManager.Instance!.GetUI(k) != null);
        UIManager.Instance!.Sort(ui, keyOpen ? new WindowSorting("Tile", keyOrder) : new WindowSorting("Normal", normalOrder));
        return keyOpen;
    }
}
