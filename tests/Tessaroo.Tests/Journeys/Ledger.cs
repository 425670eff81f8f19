/*
 * Keeps a second account of the player's goods, worked out from the rules, so that a test can
 * compare it with the game's own figures. It starts as a copy of the player's holdings through Of,
 * or from saved text through Parse; after that the journey books each gain and cost itself, and
 * Check compares the two. Both ways in go through Set, which gives each tool its entry in
 * Expected; Own, Use and Add need those entries.
 */
using System.Globalization;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Tests.Journeys;

/// <summary>
/// What the player should hold by the rules, kept beside the game while the road is played, and what the
/// road has shown so far.
/// </summary>
internal sealed class Ledger
{
    /// <summary>
    /// The order must match the counts array in Set, which pairs the two by index.
    /// </summary>
    private static readonly ItemType[] Kinds = [ItemType.Undo, ItemType.Tips, ItemType.Again, ItemType.Revive, ItemType.Space, ItemType.Ticket];

    public int Coins { get; set; }

    public int Stars { get; set; }

    public Dictionary<ItemType, int> Expected { get; } = [];

    public HashSet<string> Revives { get; } = [];

    /// <summary>
    /// A free tutorial use is added here directly, not through Use, so the expected count stays as
    /// it was.
    /// </summary>
    public HashSet<ItemType> Tools { get; } = [];

    public HashSet<int> Steps { get; } = [];

    public int Boxes { get; set; }

    public int Chapters { get; set; }

    public int Themes { get; set; }

    public int Gifts { get; set; }

    /// <summary>Whether the player ever held a revive item or an extra slot.</summary>
    public bool HadRevive => Expected[ItemType.Revive] > 0 || Revives.Contains("item");

    /// <summary>
    /// A slot already spent leaves a count of 0, so the record of its use has to answer for it.
    /// </summary>
    public bool HadSpace => Expected[ItemType.Space] > 0 || Tools.Contains(ItemType.Space);

    public static Ledger Of(UserProxy user)
    {
        var ledger = new Ledger();
        ledger.Set(ledger.Snapshot(user));
        return ledger;
    }

    public Goods Snapshot(UserProxy user) => new(user.Coins, user.Stars, user.UndoItemNum, user.TipsItemNum, user.AgainItemNum,
        user.ReviveItemNum, user.SpaceItemNum, user.TicketItemNum);

    public Goods Own => new(Coins, Stars, Expected[ItemType.Undo], Expected[ItemType.Tips], Expected[ItemType.Again],
        Expected[ItemType.Revive], Expected[ItemType.Space], Expected[ItemType.Ticket]);

    /// <summary>
    /// Goods is a record, so one comparison covers all eight figures by value.
    /// </summary>
    public void Check(UserProxy user, string when) => Assert.True(Own == Snapshot(user), $"{when}: the rules give {Own}, the player has {Snapshot(user)}");

    /// <summary>A tool used for its price of one.</summary>
    public void Use(ItemType tool)
    {
        Expected[tool]--;
        Tools.Add(tool);
    }

    public void Add(Goods g) => Set(new Goods(Coins + g.Coins, Stars + g.Stars, Expected[ItemType.Undo] + g.Undo, Expected[ItemType.Tips] + g.Tips,
        Expected[ItemType.Again] + g.Again, Expected[ItemType.Revive] + g.Revive, Expected[ItemType.Space] + g.Space, Expected[ItemType.Ticket] + g.Ticket));

    /// <summary>One line of numbers, then one of what has been shown: enough to go on after a restart.</summary>
    public override string ToString()
    {
        var o = Own;
        var numbers = string.Join(' ', new[] { o.Coins, o.Stars, o.Undo, o.Tips, o.Again, o.Revive, o.Space, o.Ticket, Boxes, Chapters, Themes }
            .Select(n => n.ToString(CultureInfo.InvariantCulture)));
        // An empty set still writes its line, so the text has four lines and Parse can find each
        // set by position.
        return numbers + "\n" + string.Join(' ', Revives) + "\n" + string.Join(' ', Tools.Select(t => ((int)t).ToString(CultureInfo.InvariantCulture)))
            + "\n" + string.Join(' ', Steps.Select(s => s.ToString(CultureInfo.InvariantCulture)));
    }

    public static Ledger Parse(string text)
    {
        var lines = text.Split('\n');
        var n = lines[0].Split(' ').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        // The first eight numbers are the goods; 8, 9 and 10 follow in the order ToString writes
        // them.
        var ledger = new Ledger { Boxes = n[8], Chapters = n[9], Themes = n[10] };
        ledger.Set(new Goods(n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]));
        // Splitting an empty line gives one empty string, which would count as a revive here and
        // make int.Parse throw below; hence RemoveEmptyEntries.
        ledger.Revives.UnionWith(lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        ledger.Tools.UnionWith(lines[2].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => (ItemType)int.Parse(s, CultureInfo.InvariantCulture)));
        ledger.Steps.UnionWith(lines[3].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)));
        return ledger;
    }

    private void Set(Goods g)
    {
        (Coins, Stars) = (g.Coins, g.Stars);
        var counts = new[] { g.Undo, g.Tips, g.Again, g.Revive, g.Space, g.Ticket };
        for (var i = 0; i < Kinds.Length; i++)
            Expected[Kinds[i]] = counts[i];
    }
}
