using System.Reflection;
using System.Text.Json;
using Tessaroo.App;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// The goods and their price, frame by frame, over every window: what a player gets (coins, stars, items,
/// tickets, piggy coins, themes, no ads) rises only in a frame where something is paid for it (a level raised,
/// a spin or a gift day counted, a record of a challenge moved on, an ad watched, a store's answer, a spend);
/// and a reward's price (a level raised, a spin, a gift day, the daily bonus, a holiday box, the piggy
/// broken) is paid only in a frame where its goods come. A save then never holds the one without the other.
/// </summary>
public sealed class GoodsLedger
{
    private static readonly string[] GoodsNames = ["coins", "stars", "undo", "hint", "shuffle", "revive", "extra slot", "tickets", "piggy coins", "themes", "no ads"];

    // What changes with the clock or the books, not with a purchase.
    private static readonly HashSet<string> Noise =
    [
        nameof(UserData.lastLoginTimeStamp), nameof(UserData.lastKochavaSesstionLog), nameof(UserData.lastAdRecordTime), nameof(UserData.canInterAdsShow),
        nameof(UserData.interDayRevenue), nameof(UserData.lastLogInterDayRevenue), nameof(UserData.rvDayRevenue), nameof(UserData.lastLogRvDayRevenue),
        nameof(UserData.bannerDayRevenue), nameof(UserData.lastLogBannerDayRevenue), nameof(UserData.totalDayRevenue), nameof(UserData.lastLogTotalDayRevenue),
        nameof(UserData.interLCRevenue), nameof(UserData.lastLogInterLCRevenue), nameof(UserData.rvLCRevenue), nameof(UserData.lastLogRvLCRevenue),
        nameof(UserData.bannerLCRevenue), nameof(UserData.lastLogBannerLCRevenue), nameof(UserData.totalLCRevenue), nameof(UserData.lastLogTotalLCRevenue),
    ];

    private static readonly FieldInfo[] PriceFields = [.. typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => !Noise.Contains(f.Name) && f.Name is not (nameof(UserData.coinNum) or nameof(UserData.starNum) or nameof(UserData.saveCoinNum)
            or nameof(UserData.undoItemNum) or nameof(UserData.tipsItemNum) or nameof(UserData.againItemNum) or nameof(UserData.reviveItemNum)
            or nameof(UserData.spaceItemNum) or nameof(UserData.ticketItemNum) or nameof(UserData.curUnlockThemes) or nameof(UserData.hasPurchasedRemoveAds)))];

    private static readonly string[] Records = [VazoZero.Scripts.Game.CalendarChallengeManager.SAVE_KEY, Challenge.ChallengeGameManager.SAVE_CHALLENGE_DATA,
        VazoZero.Scripts.Piggy.PiggyVisibleHandler.PIGGY_HAS_PURCHASED];

    private long[] lastGoods = [];
    private string[] lastPrices = [];
    private string[] lastRecords = [];
    private long lastRevision = -1;
    private string? openClaim;
    private bool paidForLevel;
    private string? openGoods;

    /// <summary>What is half-way now: a price paid whose goods have not come, or goods whose price has not been paid.</summary>
    public string? Open => openClaim ?? openGoods;

    /// <summary>Whether something was paid in the last frame.</summary>
    public bool PaidThisFrame { get; private set; }

    /// <summary>
    /// Call once a frame with what the game did besides the save: whether a store sheet answered this frame.
    /// Answers the fault, or null.
    /// </summary>
    public string? Frame(UserData u, bool storeAnswered)
    {
        long[] goods = [u.coinNum, u.starNum, u.undoItemNum, u.tipsItemNum, u.againItemNum, u.reviveItemNum, u.spaceItemNum, u.ticketItemNum, u.saveCoinNum,
            u.curUnlockThemes.Distinct().Count(), u.hasPurchasedRemoveAds ? 1 : 0];
        var prices = PriceFields.Select(f => Text(f.GetValue(u))).ToArray();
        var records = lastRecords;
        if (SaveStore.Revision != lastRevision)
        {
            lastRevision = SaveStore.Revision;
            records = [.. Records.Select(k => SaveStore.HasKey(k) ? Text(SaveStore.Load(k, JsonTypeInfoOf, null)) : "")];
        }

        var (previous, previousPrices, previousRecords) = (lastGoods, lastPrices, lastRecords);
        (lastGoods, lastPrices, lastRecords) = (goods, prices, records);
        if (previous.Length == 0)
            return null;
        var risen = Enumerable.Range(0, goods.Length).Where(i => goods[i] > previous[i]).ToList();
        var spent = Enumerable.Range(0, goods.Length).Any(i => goods[i] < previous[i]);
        var changed = Enumerable.Range(0, prices.Length).Where(i => prices[i] != previousPrices[i]).Select(i => PriceFields[i].Name).ToList();
        var recordsMoved = !records.SequenceEqual(previousRecords);
        PaidThisFrame = changed.Count > 0 || recordsMoved || spent || storeAnswered;
        var goodsBefore = openGoods;
        if (PaidThisFrame)
            openGoods = null;
        if (risen.Count > 0 && !PaidThisFrame)
        {
            var fault = $"{string.Join(", ", risen.Select(i => $"{GoodsNames[i]} {previous[i]} → {goods[i]}"))} came with nothing paid for them";
            // Goods that come late for a price paid before settle it; others wait for their price.
            if (openClaim != null)
                openClaim = null;
            else
                openGoods = fault;
            return fault;
        }

        if (risen.Count > 0)
            openClaim = null;
        // A win may be paid in its own frame and the level raised later, when its screen moves on: the rise
        // is then the price of goods already come.
        var levelRaised = u.curLevel > Number(previousPrices, nameof(UserData.curLevel));
        var winPaidBefore = paidForLevel;
        if (levelRaised || u.curLevel < Number(previousPrices, nameof(UserData.curLevel)))
            paidForLevel = false;
        else if (risen.Any(i => i is 0 or 1))
            paidForLevel = true;

        // The prices of a reward, each of which must bring its goods in its own frame.
        if (risen.Count == 0)
        {
            var claims = new List<string>();
            if (levelRaised && !winPaidBefore)
                claims.Add($"the level raised to {u.curLevel}");
            if (u.usedWheelCount > Number(previousPrices, nameof(UserData.usedWheelCount)))
                claims.Add("a spin of the wheel counted");
            if (Changed(changed, nameof(UserData.curGiftBoxIndex)))
                claims.Add("a daily gift's day taken");
            if (Changed(changed, nameof(UserData.lastGetDailyBonusTime)))
                claims.Add("the daily bonus taken");
            // A box's mark set is its price; the day's reset clears the marks and pays nothing.
            foreach (var box in new[] { nameof(UserData.isOpen1Box), nameof(UserData.isOpen2Box), nameof(UserData.isOpen3Box) })
            {
                if (Changed(changed, box) && prices[Array.FindIndex(PriceFields, f => f.Name == box)] == bool.TrueString)
                    claims.Add($"the holiday box {box} opened");
            }

            // Outside the piggy bank's open periods its savings are emptied for nothing, by the game's rule.
            if (goods[8] < previous[8] && PiggyOpenToday(u))
                claims.Add("the piggy bank broken");
            if (claims.Count > 0)
            {
                var fault = $"{string.Join(", ", claims)}, with none of its goods in the same frame";
                // A price paid after its goods settles them; one paid before them waits for them.
                if (goodsBefore == null)
                    openClaim = fault;
                return fault;
            }
        }

        return null;
    }

    private static readonly System.Text.Json.Serialization.Metadata.JsonTypeInfo<JsonElement?> JsonTypeInfoOf =
        (System.Text.Json.Serialization.Metadata.JsonTypeInfo<JsonElement?>)StoreText.Options.GetTypeInfo(typeof(JsonElement?));

    private static bool Changed(List<string> changed, string name) => changed.Contains(name);

    private static bool PiggyOpenToday(UserData u)
    {
        var day = Corvane.TimeTool.ComputeDiffDaysFromTimeStamp(u.regTimeStamp, Corvane.TimeTool.GetCurTimeStamp());
        return VazoZero.Scripts.Piggy.PiggyRules.PeriodOfDay(VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.OpenPeriods, day) != null;
    }

    private static long Number(string[] prices, string name)
    {
        var i = Array.FindIndex(PriceFields, f => f.Name == name);
        return long.TryParse(prices[i], out var n) ? n : 0;
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        System.Collections.IEnumerable list => string.Join(",", list.Cast<object?>().Select(Text)),
        JsonElement e => e.GetRawText(),
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    private static class StoreText
    {
        public static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Default) { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
    }
}
