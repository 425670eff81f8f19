namespace Corvane.UI;

/// <summary>Where the theme pictures live.</summary>
public static class ThemeSprites
{
    public const string Atlas = "Assets/VazoZero/GameRes/Atlas/atlas_common.spriteatlas";
}
