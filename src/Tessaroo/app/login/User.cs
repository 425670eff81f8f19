/*
 * Carries one player record as plain values, without checks or logic. The JSON reader fills the
 * properties by name, so renaming one here breaks its link to the stored data; a name missing from
 * the JSON leaves null, 0 or false.
 */
using System.Text.Json.Serialization;

namespace Tessaroo.App;

/// <summary>The game server's copy of the player record, read from JSON by member name.</summary>
public sealed class User
{
    /// <summary>
    /// The attribute pins the JSON name, so a naming policy set on the serializer does not alter
    /// it.
    /// </summary>
    [JsonPropertyName("_id")]
    public string? _id { get; set; }

    public string? userId { get; set; }
    public string? hasBindFBId { get; set; }
    public Facebook? facebook { get; set; }
    public int curLevel { get; set; }
    public int coinNum { get; set; }
    public int saveCoinNum { get; set; }
    public int starNum { get; set; }
    public int curMapIndex { get; set; }
    /// <summary>
    /// The item counts hold 0 to 65535; a negative or larger number in the JSON makes reading the
    /// whole record fail.
    /// </summary>
    public ushort undoItemNum { get; set; }
    public ushort tipsItemNum { get; set; }
    public ushort againItemNum { get; set; }
    public ushort reviveItemNum { get; set; }
    public ushort spaceItemNum { get; set; }
    public ushort ticketItemNum { get; set; }
    public bool firstPurchased { get; set; }
    public bool hasPurchasedRemoveAds { get; set; }
    public bool firstEnterGame { get; set; }
    public int firstPiggyOpenTime { get; set; }
    public int firstChangeMapLevel { get; set; }
    public int curBoxProgress { get; set; }
    public int curTileThemeIndex { get; set; }

    /// <summary>The JSON text of a list of whole numbers.</summary>
    public string? curUnlockThemes { get; set; }

    public int lastOpenGiftTime { get; set; }
    public int curGiftBoxIndex { get; set; }
    public int curBuyDiscount { get; set; }
    public bool isCompatibleTokyo { get; set; }
    public int lastChallengeTime { get; set; }
    /// <summary>
    /// Holds 0 to 255, with the same failure outside that range.
    /// </summary>
    public byte curChallengeLevel { get; set; }
    public Commands? commands { get; set; }
    public string? gameVersion { get; set; }
}
