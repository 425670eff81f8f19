/*
 * Holds the player's progress, balances and feature state as plain fields and exchanges part of
 * them with the game server. Load copies the server's values over the local ones when the server's
 * level is not lower, and Save writes the same set, plus the user id, into the export object
 * inherited from AbstractData. UserProxy reads and changes the fields, the revenue totals by
 * reference, which works only while they are fields and not properties. Values that neither method
 * names, such as those of the wheel, the holiday activity, the column challenge and ad revenue,
 * take no part in the exchange.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessaroo.App;

/// <summary>
/// The user record: progress, economy, feature state and ad revenue totals. Field names are the stored
/// names; a stored record that lacks a field keeps the initial value given here. Times are Unix seconds.
/// </summary>
public sealed class UserData : AbstractData
{
    public int curLevel = 1;
    public int coinNum;
    public int saveCoinNum;
    public int starNum;
    public int curMapIndex;
    public long regTimeStamp;
    public long lastLoginTimeStamp;
    public ushort undoItemNum = 5;
    public ushort tipsItemNum = 5;
    public ushort againItemNum = 5;
    public ushort reviveItemNum;
    public ushort spaceItemNum;
    public ushort ticketItemNum = 2;
    public bool firstPurchased;
    public int interAdWatched;
    public int rvAdWatched;
    public bool hasPurchasedRemoveAds;
    public bool canInterAdsShow;
    public string userId = "";
    public string hasBindFBId = "";
    public Facebook? facebook;
    public long firstPiggyOpenTime;
    public bool firstEnterGame = true;
    /// <summary>
    /// -1 means not set yet: UserProxy.FirstChangeMapLevel writes only while it finds -1 here, so
    /// another starting value would block the first record.
    /// </summary>
    public int firstChangeMapLevel = -1;
    public int curBoxProgress;
    /// <summary>
    /// -1 means no theme is selected, the state in which UserProxy.HandleUnlockThemeIndex picks the
    /// first theme of the map order.
    /// </summary>
    public int curTileThemeIndex = -1;
    public List<int> curUnlockThemes = [];
    public long lastOpenGiftTime;
    public int curGiftBoxIndex = 1;
    public long lastChallengeTime;
    public byte curChallengeLevel = 1;
    public int curBuyDiscount = -1;
    public bool isSurpassSigpore;
    public bool isSurpassRome;
    public bool isSurpassEgypt;
    public double interDayRevenue;
    public double lastLogInterDayRevenue;
    public double rvDayRevenue;
    public double lastLogRvDayRevenue;
    public double bannerDayRevenue;
    public double lastLogBannerDayRevenue;
    public double totalDayRevenue;
    public double lastLogTotalDayRevenue;
    public double interLCRevenue;
    public double lastLogInterLCRevenue;
    public double rvLCRevenue;
    public double lastLogRvLCRevenue;
    public double bannerLCRevenue;
    public double lastLogBannerLCRevenue;
    public double totalLCRevenue;
    public double lastLogTotalLCRevenue;
    public long lastGetDailyBonusTime;
    public int diffControlWinCnt;
    public long lastOpenWheelTime;
    public int freeWheelCount = 6;
    public int usedWheelCount;
    /// <summary>
    /// SavedRanges.Clamp leaves an empty map alone; a filled one needs slot numbers as keys, no
    /// negative weight and a sum above 0, or fresh weights replace it.
    /// </summary>
    public Dictionary<int, int> wheelWeights = [];
    /// <summary>
    /// Either empty or one entry per wheel slot: -1 at the UP slot and at least 1 at the others.
    /// SavedRanges.Clamp replaces a filled list that breaks this.
    /// </summary>
    public List<int> wheelRewardCount = [];
    public bool isUpgradeWheel;
    public int curChrisProgress;
    public long lastChrisTime;
    public int curChrisBoxNum;
    public bool isOpen1Box;
    public bool isOpen2Box;
    public bool isOpen3Box;
    public bool isViewChrisEnd;
    public long lastKochavaSesstionLog;
    public long lastAdRecordTime;

    /// <summary>A normal level won and paid whose rise is still owed (its win screen had not moved on); 0 for none.</summary>
    public int wonLevel;

    /// <summary>
    /// Merges the game server's copy into this record unless the server is behind on level. Does not save:
    /// the caller does.
    /// </summary>
    public bool Load(User user)
    {
        // Only the level decides which copy wins. With a local level of 12, a server level of 11
        // changes nothing, while 12 or more overwrites the fields below, even where the local
        // coins or stars are higher.
        if (user.curLevel < curLevel)
            return false;

        curLevel = user.curLevel;
        coinNum = user.coinNum;
        saveCoinNum = user.saveCoinNum;
        starNum = user.starNum;
        curTileThemeIndex = user.curTileThemeIndex;
        // The list arrives as text. Unreadable text keeps the local themes, but "[]" is a valid
        // list and empties them.
        curUnlockThemes = ParseThemes(user.curUnlockThemes) ?? curUnlockThemes;
        curMapIndex = user.curMapIndex;
        // Sent after curMapIndex is copied, so that a handler reading the map finds the server's
        // one. The item counts and the fields below are not copied yet at this point.
        Corvane.EventManager.Send(new GameEvents.ChangeGameBg());

        undoItemNum = user.undoItemNum;
        tipsItemNum = user.tipsItemNum;
        againItemNum = user.againItemNum;
        reviveItemNum = user.reviveItemNum;
        spaceItemNum = user.spaceItemNum;
        ticketItemNum = user.ticketItemNum;
        firstPurchased = user.firstPurchased;
        hasPurchasedRemoveAds = user.hasPurchasedRemoveAds;
        firstPiggyOpenTime = user.firstPiggyOpenTime;
        firstEnterGame = user.firstEnterGame;
        firstChangeMapLevel = user.firstChangeMapLevel;
        curBoxProgress = user.curBoxProgress;
        lastOpenGiftTime = user.lastOpenGiftTime;
        curGiftBoxIndex = user.curGiftBoxIndex;
        curBuyDiscount = user.curBuyDiscount;
        // The server's copy may lack this text; the field is not nullable, so null becomes an
        // empty string.
        hasBindFBId = user.hasBindFBId ?? "";
        facebook = user.facebook;
        return true;
    }

    /// <summary>The record as the game server takes it, members in the server's order.</summary>
    public override JsonObject Save()
    {
        // The id goes out under two keys. Load does not copy it back, so a merge leaves the local
        // userId as it is.
        SaveFields("_id", userId);
        SaveFields("userId", userId);
        SaveFields("curLevel", curLevel);
        SaveFields("coinNum", coinNum);
        SaveFields("saveCoinNum", saveCoinNum);
        SaveFields("starNum", starNum);
        SaveFields("curMapIndex", curMapIndex);
        SaveFields("undoItemNum", undoItemNum);
        SaveFields("tipsItemNum", tipsItemNum);
        SaveFields("againItemNum", againItemNum);
        SaveFields("reviveItemNum", reviveItemNum);
        SaveFields("spaceItemNum", spaceItemNum);
        SaveFields("ticketItemNum", ticketItemNum);
        SaveFields("firstPurchased", firstPurchased);
        SaveFields("hasPurchasedRemoveAds", hasPurchasedRemoveAds);
        SaveFields("firstPiggyOpenTime", firstPiggyOpenTime);
        SaveFields("firstEnterGame", firstEnterGame);
        SaveFields("firstChangeMapLevel", firstChangeMapLevel);
        SaveFields("curBoxProgress", curBoxProgress);
        SaveFields("curTileThemeIndex", curTileThemeIndex);
        // Sent as a JSON text inside the object, not as an array, which is the form ParseThemes
        // reads back. Repeated themes are dropped on the way: 1, 3, 1 goes out as "[1,3]", while
        // the stored list keeps its repeats.
        SaveFields("curUnlockThemes", JsonSerializer.Serialize(curUnlockThemes.Distinct().ToList(), AppJsonContext.Default.ListInt32));
        SaveFields("lastOpenGiftTime", lastOpenGiftTime);
        SaveFields("curGiftBoxIndex", curGiftBoxIndex);
        SaveFields("curBuyDiscount", curBuyDiscount);
        SaveFields("hasBindFBId", hasBindFBId);
        // Written only when there is an account object. As the last key, it can be absent without
        // moving another member out of the server's order.
        if (facebook != null)
            SaveFields("facebook", JsonSerializer.SerializeToNode(facebook, AppJsonContext.Default.Facebook));
        // This is the record's own export object, refilled by each call, so a caller that needs a
        // lasting snapshot has to copy it.
        return serializeJson;
    }

    public override void MergeData()
    {
    }

    /// <summary>The server's theme list text; null when it is absent or not a list of whole numbers, so that the local list stays.</summary>
    private static List<int>? ParseThemes(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            // The text "null" also yields null here without an exception, and the caller treats it
            // like an absent list.
            return JsonSerializer.Deserialize(text, AppJsonContext.Default.ListInt32);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
