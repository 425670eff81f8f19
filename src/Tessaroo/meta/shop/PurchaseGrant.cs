using Tessaroo.Game;

namespace VazoZero.Scripts.Game;

/// <summary>
/// What a store purchase gives through the coin-and-tool grant: a bundle for the reward window at a position,
/// or the removal of ads; whether the tool refill window then closes; and the holiday pack bought, if any.
/// </summary>
public sealed record PurchaseGrant(int Coins, ushort Undo, ushort Tips, ushort Again, ushort Space, ushort Revive, string Position, bool RemovesAds = false, bool ClosesRefill = false, int? Discount = null)
{
    public const string Shop = "shop";
    public const string Refill = "refill";

    public static PurchaseGrant AdRemoval { get; } = new(0, 0, 0, 0, 0, 0, "", RemovesAds: true);

    /// <summary>The reward window's bundle, never doubled.</summary>
    public RewardDataWrapper Bundle() => new(false, Coins, Undo, Tips, Again, Space, Revive, 0, false);
}
