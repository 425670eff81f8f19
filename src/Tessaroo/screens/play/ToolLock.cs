using Tessaroo.Game;

namespace Tessaroo.Screens;

/// <summary>Which tools are unlocked, and which is shown as free, on a level.</summary>
public static class ToolLock
{
    /// <summary>The first level on which each tool can be used.</summary>
    public static int UnlockLevel(ItemType tool) => tool switch
    {
        ItemType.Tips => 3,
        ItemType.Again => 4,
        ItemType.Undo => 5,
        _ => int.MaxValue,
    };

    public static bool IsUnlocked(ItemType tool, int level) => level >= UnlockLevel(tool);

    /// <summary>A tool is free (and marked so) on its first level.</summary>
    public static bool IsShownFree(ItemType tool, int level) => level == UnlockLevel(tool);

    /// <summary>The count badge shows above these levels; the undo's threshold is lower than its unlock level.</summary>
    public static int BadgeThreshold(ItemType tool) => tool switch
    {
        ItemType.Undo => 2,
        ItemType.Tips => 3,
        _ => 4,
    };

    public static bool ShowsBadge(ItemType tool, int level, int count) => count != 0 && level > BadgeThreshold(tool);

    /// <summary>Font size of a count: smaller as the number grows.</summary>
    public static float CountFontSize(int count) => count <= 9 ? 40 : count <= 99 ? 36 : 27;
}
