namespace Tessaroo.Game;

/// <summary>The full class names of the windows that the board opens or closes.</summary>
public static class BoardWindows
{
    public const string GameViewUI = "Corvane.UI.GameViewUI";
    public const string GameWinUI = "Corvane.UI.GameWinUI";
    public const string GameLoseUI = "Corvane.UI.GameLoseUI";
    public const string PiggyGetCoinUI = "Corvane.UI.PiggyGetCoinUI";
    public const string ThemeUnlockView = "Corvane.UI.ThemeUnlockView";
    public const string GuideLevel1ViewUI = "Corvane.UI.GuideLevel1ViewUI";
}
