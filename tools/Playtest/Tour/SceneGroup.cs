namespace Tessaroo.Playtest.Tour;

/// <summary>A set of scenes played in one game of its own: a name to pick it by, what it shows, and the play.</summary>
public sealed record SceneGroup(string Name, string Shows, Action<Stage> Play);
