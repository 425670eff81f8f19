using Corvane.UI;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Game;

/// <summary>
/// What the board asks of the tutorial, the piggy bank and the map. Each link has
/// a harmless default, so the board plays on its own; the start-up code points the links at the managers
/// that answer them. Windows are opened by their full class names.
/// </summary>
public static class BoardLinks
{
    /// <summary>The tutorial is running (the tutorial manager's flag).</summary>
    public static Func<bool> IsGuiding { get; set; } = () => false;

    /// <summary>The tutorial's current step: 1 is the level-1 tap step.</summary>
    public static Func<int> CurGuideId { get; set; } = () => 0;

    /// <summary>Opens the tutorial window that fits the current level, if any.</summary>
    public static Func<bool> CheckGuide { get; set; } = () => false;

    /// <summary>Whether the piggy bank is open now; read once per normal win.</summary>
    public static Func<bool> CurPiggyOpened { get; set; } = () => false;

    /// <summary>The in-level background of the current map.</summary>
    public static Func<Sprite?> GetInGameBg { get; set; } = () => UIHelper.Picture(FirstChapterInGameBg);

    /// <summary>The first chapter's in-level background.</summary>
    public const string FirstChapterInGameBg = "Assets/VazoZero/GameRes/Textures/Backgrounds/tex_game_bg_istanbul.bytes";

    /// <summary>Whether a window class has a template, that is, whether its feature is in the game.</summary>
    public static bool HasWindow(string uiClassName) => UIHelper.GetAssetPathByUIName(uiClassName) != null;

    /// <summary>Opens a window by class name when its feature is in the game; false when it is not.</summary>
    public static bool OpenWindow(string uiClassName, bool isPlayAnim = true, UICallBack? callback = null)
    {
        if (!HasWindow(uiClassName) || UIManager.Instance is not { } manager)
            return false;
        manager.OpenUIWindow(uiClassName, isPlayAnim, callback, []);
        return true;
    }

    /// <summary>Closes an open window by class name; nothing when it is not open.</summary>
    public static void CloseWindow(string uiClassName, bool isPlayAnim = true, UICallBack? callback = null)
    {
        if (UIManager.Instance?.GetUI(uiClassName) is { } ui)
            UIManager.Instance.CloseUIWindow(ui, isPlayAnim, callback, []);
    }
}
