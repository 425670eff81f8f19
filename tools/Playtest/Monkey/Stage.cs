/*
 * Lists the saves an episode can begin from, each a name and a function that builds a Player in a
 * given folder. Session.Launch picks one by its index in All and hands it a Random seeded from the
 * plan, so the same index and seed repeat the same draws. Reordering the list changes what an
 * index in a plan means, and adding or moving a draw in a builder changes the values drawn after
 * it.
 */
using Tessaroo.App;

namespace Tessaroo.Playtest.Monkey;

/// <summary>A save at some stage of the game that an episode starts from, with the day the game starts on.</summary>
public sealed record Stage(string Name, Func<string, Random, Player> Make)
{
    private static readonly DateTimeOffset Spring = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The holiday stage adds a draw of 0 to 7 days to this, so it starts between 22 and 29
    /// December.
    /// </summary>
    private static readonly DateTimeOffset Holiday = new(2021, 12, 22, 10, 0, 0, TimeSpan.Zero);

    /// <summary>Every stage, drawn at random for each episode.</summary>
    public static IReadOnlyList<Stage> All { get; } =
    [
        new("fresh install", (f, _) => Player.Fresh(f)),
        new("tutorial", (f, _) => Player.AtLevel(f, 1).With(u => u.firstEnterGame = false)),
        new("tool lessons", (f, r) => Player.AtLevel(f, r.Next(3, 6))),
        new("early", (f, r) => Player.AtLevel(f, r.Next(6, 30)).WithCoins(r.Next(0, 900))),
        new("mid", (f, r) => Player.AtLevel(f, r.Next(30, 300)).WithCoins(r.Next(0, 3000)).WithStars(r.Next(0, 600))),
        new("late", (f, r) => Player.AtLevel(f, r.Next(300, 1501)).WithCoins(r.Next(0, 20000)).WithStars(r.Next(0, 4000))),
        new("chapter change due", (f, r) => Player.AtLevel(f, 20 * r.Next(1, 30) + 1).With(u => u.curMapIndex = 0)),
        new("coins and items low", (f, r) => Player.AtLevel(f, r.Next(6, 200)).WithCoins(0).With(u =>
        {
            u.undoItemNum = u.tipsItemNum = u.againItemNum = 0;
            u.reviveItemNum = u.spaceItemNum = u.ticketItemNum = 0;
        })),
        new("coins and items high", (f, r) => Player.AtLevel(f, r.Next(6, 400)).WithCoins(r.Next(50000, 2_000_000)).With(u =>
        {
            u.undoItemNum = u.tipsItemNum = u.againItemNum = 900;
            u.reviveItemNum = u.spaceItemNum = u.ticketItemNum = 90;
        })),
        new("piggy bank full", (f, r) => Player.AtLevel(f, r.Next(20, 300)).With(u =>
        {
            u.saveCoinNum = 100_000;
            u.firstPiggyOpenTime = Spring.ToUnixTimeSeconds() - 86400 * 3;
            // 86400 is a day in seconds and Next leaves out its upper bound, so registration falls
            // 1 to 29 days before Spring.
            u.regTimeStamp = Spring.ToUnixTimeSeconds() - 86400 * r.Next(1, 30);
        })),
        new("review prompt due", (f, r) => Player.AtLevel(f, ConstDefine.RATE_OPEN_LEVEL).WithCoins(r.Next(0, 900))),
        new("daily gift's last day", (f, r) => Player.AtLevel(f, r.Next(3, 300)).With(u =>
        {
            u.curGiftBoxIndex = 7;
            // Exactly one day before Spring: 10:00 UTC on 1 March.
            u.lastOpenGiftTime = Spring.ToUnixTimeSeconds() - 86400;
        })),
        new("holiday running", (f, r) => Player.AtLevel(f, r.Next(25, 200)).On(Holiday.AddDays(r.Next(0, 8))).With(u =>
        {
            u.regTimeStamp = Holiday.ToUnixTimeSeconds() - 86400 * 30;
            u.curChrisProgress = r.Next(0, 26);
        })),
        new("challenges open", (f, r) => Player.AtLevel(f, r.Next(20, 400)).WithCoins(r.Next(0, 2000)).With(u =>
        {
            // Next answers an int, hence the casts to the narrower fields; its upper bound is left
            // out, so this gives 0 to 5 tickets.
            u.ticketItemNum = (ushort)r.Next(0, 6);
            // One of the day's five levels, or (now and then) all five won.
            u.curChallengeLevel = (byte)r.Next(1, ConstDefine.CHALLENGE_NODE_NUM + 2);
        })),
        new("ads removed", (f, r) => Player.AtLevel(f, r.Next(6, 300)).With(u => u.hasPurchasedRemoveAds = true)),
        new("returning after days away", (f, r) => Player.AtLevel(f, r.Next(3, 600)).On(Spring.AddDays(r.Next(2, 60))).With(u =>
        {
            // The stamps stay at Spring while the clock starts 2 to 59 days later: a draw of 10
            // starts on 12 March with all three at 2 March.
            u.lastLoginTimeStamp = Spring.ToUnixTimeSeconds();
            u.lastOpenGiftTime = Spring.ToUnixTimeSeconds();
            u.lastOpenWheelTime = Spring.ToUnixTimeSeconds();
        })),
        new("new day's features due", (f, r) => Player.AtLevel(f, r.Next(8, 300)).With(u =>
        {
            // Zero as Unix seconds is the start of 1970, decades before Spring.
            u.lastOpenWheelTime = 0;
            u.usedWheelCount = 0;
            u.lastOpenGiftTime = 0;
            u.lastGetDailyBonusTime = 0;
            u.firstPurchased = false;
        })),
        new("one value damaged", DamagedSave.Make),
        new("settings file damaged", DamagedSave.MakeInstall),
    ];
}
