using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder;

/// <summary>The stages of a content build, in the order they run.</summary>
internal static class Stages
{
    public static IReadOnlyList<IStage> All { get; } =
    [
        new Tables.TablesStage(),
        new Fonts.FontStage(),
        new Audio.AudioStage(),
        new Art.ArtStage(),
        new Levels.LevelStage(),
        new Figures.FigureStage(),
    ];
}
