using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Hands a bundle to the reward window, which credits it and runs the close action when it has gone.</summary>
public static class RewardWindow
{
    public const string ClassName = "Corvane.UI.ChapRewardUI";

    /// <summary>Opens the reward window with [bundle, position, close action]; without the window the action runs at once.</summary>
    public static void Open(RewardDataWrapper bundle, string position, Action close)
    {
        if (!BoardLinks.HasWindow(ClassName) || UIManager.Instance is not { } windows)
        {
            close();
            return;
        }

        windows.OpenUIWindow(ClassName, true, null, []).Refresh([bundle, position, close]);
    }
}
