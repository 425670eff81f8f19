using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder;

/// <summary>The stages of a content build, in the order they run.</summary>
internal static class Stages
{
    public static IReadOnlyList<IStage> All { get; } = [new Levels.LevelStage()];
}
