namespace Tessaroo.Tests.Journeys;

/// <summary>
/// Long journeys whose course depends on when the game's background loads finish, and journeys that measure
/// the memory of the whole process: they run on their own, apart from every other test, so that a busy
/// machine or a neighbour's game does not send them down a road they were not written for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietCollection
{
    public const string Name = "Long journeys, run alone";
}
