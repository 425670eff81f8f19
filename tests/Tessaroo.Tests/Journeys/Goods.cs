namespace Tessaroo.Tests.Journeys;

/// <summary>A player's coins, stars and counts of each tool, or a change of them.</summary>
internal sealed record Goods(int Coins, int Stars, int Undo, int Tips, int Again, int Revive, int Space, int Ticket)
{
    private int Items => Undo + Tips + Again + Revive + Space + Ticket;

    private bool EachAtMostOne => new[] { Undo, Tips, Again, Revive, Space, Ticket }.All(n => n is 0 or 1);

    /// <summary>What a level box may hold: one tool and 100 coins, two tools, or a lone ticket.</summary>
    public bool IsBox => Stars == 0 && EachAtMostOne && (Items, Coins) is (1, 100) or (2, 0) || this == new Goods(0, 0, 0, 0, 0, 0, 0, 1);

    public Goods Minus(Goods other) => new(Coins - other.Coins, Stars - other.Stars, Undo - other.Undo, Tips - other.Tips,
        Again - other.Again, Revive - other.Revive, Space - other.Space, Ticket - other.Ticket);
}
