using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>The goods an offer window shows: the three tools with a count each, and coins.</summary>
public static class OfferGoods
{
    private static readonly string[] Tools3 = ["tool_undo", "tool_hint", "tool_shuffle"];

    /// <summary>The three tools side by side from (x, y), 150 apart, each with "X" and the count below.</summary>
    public static void Tools(Node parent, int count, float x, float y)
    {
        for (var i = 0; i < Tools3.Length; i++)
        {
            var cx = x + (i - 1) * 150;
            Kit.Picture(Tools3[i]).In(parent).At(cx, y + 20);
            Kit.Title("X" + count, 140, 60, 44).In(parent).At(cx, y - 62);
        }
    }

    /// <summary>A coin pile with the number below.</summary>
    public static void Coins(Node parent, int coins, float x, float y)
    {
        Kit.Picture("coin_pile").In(parent).At(x, y + 20);
        Kit.Title(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 200, 60, 44).In(parent).At(x, y - 62);
    }
}
