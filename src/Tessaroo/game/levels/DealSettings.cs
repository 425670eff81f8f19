namespace Tessaroo.Game;

/// <summary>
/// What a deal depends on besides the board: the level's table row, the tile theme, the mode, the level's
/// losses, whether the first tutorial step is current, and the tuned parameters.
/// </summary>
public sealed record DealSettings(LevelRow Row)
{
    public int ThemeIndex { get; init; } = 1;

    /// <summary>True in the normal mode; calendar levels are not.</summary>
    public bool NormalMode { get; init; } = true;

    /// <summary>Losses of this level since it was last won.</summary>
    public int LoseCount { get; init; }

    /// <summary>The level-1 tutorial's first step is current.</summary>
    public bool GuideStep1 { get; init; }

    public GenerationTuning Tuning { get; init; } = GenerationTuning.Default;
}
