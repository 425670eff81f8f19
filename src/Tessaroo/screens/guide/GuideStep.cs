namespace Tessaroo.Screens;

/// <summary>One step of the tutorial: the level it runs on, its text, its analytics event.</summary>
public sealed record GuideStep(int Id, int Level, string TextKey, string LogEvent)
{
    public static readonly IReadOnlyList<GuideStep> All =
    [
        new(1, 1, "UI_GUIDE_GAMEPLAY", "Guide02_Gameplay"),
        new(2, 3, "UI_GUIDE_HINTTOOL", "Guide13_TipTool"),
        new(3, 4, "UI_GUIDE_SHULLFETOOL", "Guide16_ShuffleTool"),
        new(4, 5, "UI_GUIDE_BACKTOOL", "Guide10_UndoTool"),
    ];

    /// <summary>The step of an id, or null past the last one.</summary>
    public static GuideStep? Of(int id) => All.FirstOrDefault(s => s.Id == id);
}
