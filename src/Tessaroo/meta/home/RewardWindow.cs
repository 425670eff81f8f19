using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Hands a bundle to the reward window, which credits it and runs the close action when it has gone.</summary>
public static class RewardWindow
{
    /// <summary>Opens the reward window with [bundle, position, close action].</summary>
    public static void Open(RewardDataWrapper bundle, string position, Action close) =>
        UIManager.Instance!.OpenUIWindow<ChapRewardUI>(null, true, []).Refresh([bundle, position, close]);
}
