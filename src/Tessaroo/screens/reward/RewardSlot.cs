using System.Globalization;
using Tessaroo.Engine.Rendering;
using Tessaroo.Game;

namespace Tessaroo.Screens;

/// <summary>How one entry of a reward bundle is shown: its picture, its size and its count text.</summary>
public static class RewardSlot
{
    /// <summary>Coins show as a heap with a golden bare number; items as their picture with "X" and the count.</summary>
    public static readonly Color CoinCountColor = new(0.9490196f, 0.84313726f, 0.35686275f);

    public static string Sprite(ItemType kind) => kind switch
    {
        ItemType.Undo => "tool_undo",
        ItemType.Tips => "tool_hint",
        ItemType.Again => "tool_shuffle",
        ItemType.Coin => "coin_pile",
        ItemType.Revive => "tool_revive",
        ItemType.Space => "tool_extra_slot",
        _ => "tex_ticket",
    };

    /// <summary>The picture's size, or null for the sprite's own.</summary>
    public static (float W, float H)? Size(ItemType kind) => kind switch
    {
        ItemType.Coin => (300, 200),
        ItemType.Revive => (154.5f, 132),
        ItemType.Space => (136.5f, 138),
        _ => null,
    };

    public static string Prefix(ItemType kind) => kind == ItemType.Coin ? "" : "X";

    public static string CountText(ItemType kind, int count) => Prefix(kind) + Tessaroo.App.Counts.Grouped(count);

    /// <summary>Which slots fly for (items, all entries): left, middle, right.</summary>
    public static (bool Left, bool Middle, bool Right) FlyingSlots(int items, int all) => (items, all) switch
    {
        (2, 3) => (true, true, false),
        (2, 2) => (true, false, true),
        (1, >= 2) => (true, false, false),
        (1, 1) => (false, true, false),
        _ => (true, true, true),
    };
}
