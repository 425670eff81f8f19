/*
 * Maps a tool kind to the title, pictures and product ids that RefillItemView.UpdateView puts into
 * its window.
 */
using Tessaroo.App;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The refill window's three packs of each tool: title and pictures, and the products of 15, 7 and 2.</summary>
public static class RefillPacks
{
    /// <summary>
    /// Pictures run Extra, Standard, Special, but products run Extra, Special, Standard. All are
    /// strings, so a swapped pair still compiles.
    /// </summary>
    public sealed record Packs(string Title, string ExtraImage, string StandardImage, string SpecialImage, string Extra, string Special, string Standard);

    /// <summary>
    /// A kind without packs gives null, on which UpdateView leaves the window unchanged.
    /// </summary>
    public static Packs? For(ItemType type) => type switch
    {
        ItemType.Undo => new("tex_undo_title", "tex_undo_1", "tex_undo_2", "tex_undo_3",
            ConstDefine.PRODUCT_EXTRA_UNDO, ConstDefine.PRODUCT_SPECIAL_UNDO, ConstDefine.PRODUCT_STANDARD_UNDO),
        ItemType.Tips => new("tex_tips_title", "tex_tips_1", "tex_tips_2", "tex_tips_3",
            ConstDefine.PRODUCT_EXTRA_TIPS, ConstDefine.PRODUCT_SPECIAL_TIPS, ConstDefine.PRODUCT_STANDARD_TIPS),
        ItemType.Again => new("tex_shuffle_title", "tex_shuffle_1", "tex_shuffle_2", "tex_shuffle_3",
            ConstDefine.PRODUCT_EXTRA_AGAIN, ConstDefine.PRODUCT_SPECIAL_AGAIN, ConstDefine.PRODUCT_STANDARD_AGAIN),
        _ => null,
    };
}
