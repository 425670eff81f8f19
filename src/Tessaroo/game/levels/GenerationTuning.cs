namespace Tessaroo.Game;

/// <summary>The tuned parameters of dealing: draws per search, the three score windows, and the sparse-top threshold.</summary>
public sealed record GenerationTuning
{
    public static GenerationTuning Default { get; } = new();

    /// <summary>Random draws per search.</summary>
    public int LevelGenLimitCount { get; init; } = 30;

    public ScoreWindow LevelNormalDiffLimitRate { get; init; } = new(0.8f, 1.1f);

    public ScoreWindow LevelEasyDiffLimitRate { get; init; } = new(0.6f, 0.9f);

    public ScoreWindow LevelSuperEasyDiffLimitRate { get; init; } = new(0.5f, 0.8f);

    /// <summary>Half the tile count of the top two layers below which they are made to offer a triple.</summary>
    public int AvgTop2TileNum { get; init; } = 5;
}
