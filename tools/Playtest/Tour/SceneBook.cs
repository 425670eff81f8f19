using Tessaroo.Playtest.Tour.Scenes;

namespace Tessaroo.Playtest.Tour;

/// <summary>Every scene group the tour plays, each in a game of its own; together they open every window class.</summary>
public static class SceneBook
{
    public static readonly IReadOnlyList<SceneGroup> All =
    [
        StartScenes.Group,
        ScreenScenes.Group,
        BoardScenes.Group,
        HomeScenes.Group,
        ChallengeScenes.Group,
        ChallengeScenes.WinGroup,
        CalendarScenes.Group,
        CalendarScenes.WinGroup,
        DailyScenes.Group,
        DailyScenes.EndedGroup,
        ShopScenes.Group,
        PiggyScenes.Group,
        AdScenes.Group,
        NetScenes.Group,
        FrontPageScenes.Group,
    ];

    /// <summary>The group of that name; fails with the names there are.</summary>
    public static SceneGroup Named(string name) =>
        All.FirstOrDefault(g => g.Name == name)
        ?? throw new ArgumentException($"No scene group '{name}': there are {string.Join(", ", All.Select(g => g.Name))}");
}
