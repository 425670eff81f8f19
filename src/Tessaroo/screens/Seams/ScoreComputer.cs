namespace Tessaroo.Game;

/// <summary>The level's stars and star-bar fill.</summary>
public static class ScoreComputer
{
    public static int CurLevelStars { get; set; }

    public static float Rate { get; set; }

    public static float ComputeStarRate() => Rate;
}
