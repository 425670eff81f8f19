/*
 * Plays longer stretches of the column challenge and checks what carries over between windows,
 * days and launches: tickets, targets, losses, boxes and the current level. Each scenario takes
 * just a folder; the restart test runs two of them on the same one, so the second finds what the
 * first saved. Day is the main path: a loss, a free retry, a give-up, five wins with box rewards,
 * then the reset once the clock has passed 04:00. Its helpers expect the right window to be open
 * already and wait for the next one before they return.
 */
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Game;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Challenge;

/// <summary>A whole day of the column challenge, played by taps alone.</summary>
public sealed class ColumnDayJourney : IDisposable
{
    /// <summary>
    /// One folder serves a whole test and is deleted only after its last scenario, so a save
    /// outlives the first of two runs.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("column-day").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ADayOfFiveLevelsWithALossARetryAGiveUpTicketsAndBoxesThenTheResetAt4() => Isolated.Run(Day, data);

    [Fact]
    public void ATicketPaidAndTargetsDrawnSurviveARestartOfTheGame()
    {
        Isolated.Run(PayAndQuit, data);
        Isolated.Run(ComeBack, data);
    }

    private static void PayAndQuit(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        OpenStart(game);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => ChallengeGameManager.Instance.GameState == GameState.Running, 15, "the level to run");
        // The two scenarios share nothing but the folder, so the drawn targets are written to a
        // file there for the second to compare.
        File.WriteAllText(Path.Combine(folder, "targets.txt"), Describe(ChallengeGameManager.Instance.CurTargets!));
    }

    private static void ComeBack(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        // The player began with two tickets and the first run paid one.
        Assert.Equal(1, game.User.TicketItemNum);
        game.Tap<HomePageUI>(h => h.challengeButton);
        var tips = OpenStart(game);
        // The level was paid for before the restart, so no ticket is shown here, and the start
        // below must leave the count at 1.
        Assert.False(tips.ticket.Node.ActiveSelf);
        Assert.Equal(File.ReadAllText(Path.Combine(folder, "targets.txt")), Describe(ChallengeGameManager.Instance.CurTargets!));
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => ChallengeGameManager.Instance.GameState == GameState.Running, 15, "the level to run");
        Assert.Equal(1, game.User.TicketItemNum);
    }

    /// <summary>
    /// Lists type and count in order, so a target of type 2 with 12 to collect gives 2x12. A
    /// changed order shows as a difference too.
    /// </summary>
    private static string Describe(IEnumerable<TargetSt> targets) => string.Join(";", targets.Select(t => $"{t.type}x{t.num}"));

    [Fact]
    public void TheFirstWinFromLevel10OffersTheChallengeWhoseMapOpensWithItsHelp() => Isolated.Run(FromTheWinScreen, data);

    [Fact]
    public void ABoxsRewardHandedAPurchaseOnTheWalkStillTakesItsTapAndTheWalkEnds() => Isolated.Run(PurchaseOnTheWalk, data);

    // The walk holds the touch lock only while the avatar jumps: a reward window opened again over the walk's
    // (a purchase in the shop over it) lay under the lock's shield, and nothing could be tapped again.
    private static void PurchaseOnTheWalk(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        game.Tap<HomePageUI>(h => h.challengeButton);
        var entry = game.WaitFor<ChallengeEntryView>();
        game.Seconds(1);
        // Level 3 is where the player stands after winning level 2, and the walk there stops at
        // the first box. Setting it directly saves playing two levels.
        game.User.CurChallengeLevel = 3;
        entry.PlayMoveNext();
        var reward = game.WaitFor<ChapRewardUI>();
        Assert.Equal(0, game.Windows.LockTouchCount);
        // A second reward is opened while the walk still waits for the first; the tap below goes
        // to the window object found before it.
        RewardWindow.Open(new RewardDataWrapper(ItemType.Tips, 1, false), ChapRewardUI.Shop, () => { });
        game.WaitFor<ChapRewardUI>();
        game.Seconds(1);
        game.Tap(reward.normalMidGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 5, "the reward window to close");
        game.Seconds(0.5);
        // The walk goes on once the reward closes: the lock is taken for the jump and must be back
        // at 0 when it ends.
        Assert.Equal(1, game.Windows.LockTouchCount);
        game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the walk's end");
        Assert.Same(entry, game.Window<ChallengeEntryView>());
        game.Tap(entry.backBtn);
        game.WaitFor<HomePageUI>();
    }

    private static void FromTheWinScreen(string folder)
    {
        using var game = Player.AtLevel(folder, 10).Launch();
        game.StartNormalLevel();
        Assert.Equal(GameState.Win, game.PlayCarefully());
        var win = game.WaitFor<GameWinUI>(15);
        // Both are awaited, since a tap made under a touch lock would be lost.
        game.RunUntil(() => win.challengeBtn.Node.ActiveSelf && game.Windows.LockTouchCount == 0, 20, "the challenge entry");
        game.Seconds(1.5);
        game.Tap<GameWinUI>(w => w.challengeBtn);
        game.WaitFor<ChallengeEntryView>(15);
        game.WaitFor<ChallengeHelpView>();
        // The win at level 10 has moved the player to 11, and this first visit to the map has used
        // up the first-open flag.
        Assert.Equal(11, game.User.CurLevel);
        Assert.False(game.User.FirstOpenChallenge);
    }

    private static void Day(string folder)
    {
        using var game = Player.AtLevel(folder, 14).WithCoins(1500).With(u => u.ticketItemNum = 1).Launch();
        var column = ChallengeGameManager.Instance;
        game.Tap<HomePageUI>(h => h.challengeButton);
        var entry = game.WaitFor<ChallengeEntryView>();
        Assert.Equal(Clock(game), game.User.LastChallengeTime);
        Assert.True(entry.avatar.Node.ActiveSelf);

        // Level 1: the first start takes the one ticket; left alone, the columns reach the top.
        var tips = OpenStart(game);
        Assert.True(tips.ticket.Node.ActiveSelf);
        // Copied as plain pairs, so later changes to the target objects can't alter what the retry
        // is compared with.
        var targets = column.CurTargets!.Select(t => (t.type, t.num)).ToList();
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        Assert.Equal(0, game.User.TicketItemNum);
        game.RunUntil(() => column.GameState == GameState.Lose, 120, "the loss");
        Assert.NotNull(game.WaitFor<ChallengeLoseView>());
        Assert.Equal(1, column.GetLoseCountInCurLevel(1));
        Settle(game);

        // The retry starts the same targets at their full counts, for no ticket.
        game.Tap<ChallengeLoseView>(l => l.againBtn);
        game.RunUntil(() => column.GameState == GameState.Running, 15, "the retry");
        Assert.Equal(targets, column.CurTargets!.Select(t => (t.type, t.num)).ToList());

        // Giving up pauses, then leaves for the entry map with the overlay gone.
        game.Tap<ChallengeGameViewUI>(v => v.backBtn);
        game.WaitFor<ChallengeGiveUpConfirmUI>();
        Assert.Equal(GameState.Pause, column.GameState);
        // Pausing must stop the level's clock: three seconds pass and SpendTime stays equal.
        var clock = column.SpendTime;
        game.Seconds(3);
        Assert.Equal(clock, column.SpendTime);
        game.Tap<ChallengeGiveUpConfirmUI>(g => g.yesBtn);
        game.WaitFor<ChallengeEntryView>();
        game.Seconds(1);
        Assert.Null(game.Window<ChallengeGameViewUI>());

        // The second start of the day's level is free; then the five levels are won in turn.
        tips = OpenStart(game);
        Assert.False(tips.ticket.Node.ActiveSelf);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        var bought = 0;
        for (var level = 1; level <= 5; level++)
        {
            // Level 1 was started above; the later levels go through StartPaying, which buys a
            // ticket when none is held.
            if (level > 1)
                bought += StartPaying(game);
            Assert.Equal(GameState.Win, game.PlayColumnLevel());
            var won = game.WaitFor<ChallengeWinView>();
            Assert.Equal(I18N.T(level < 5 ? "UI_CHALLENGEWIN_DES" : "UI_CHALLENGEWIN_LAST_DES"), won.desText.Text);
            Settle(game);
            game.Tap<ChallengeWinView>(w => w.nextBtn);
            // Each win moves the level on by one, so after the fifth it stands at 6, past the
            // last.
            Assert.Equal(level + 1, game.User.CurChallengeLevel);
            game.WaitFor<ChallengeEntryView>();
            // Boxes come after levels 2, 4 and 5. The reward must be taken before the wait below:
            // while its window is open the lock is 0, and that wait would pass before the walk had
            // ended.
            if (level is 2 or 4 or 5)
                CollectBox(game);
            game.RunUntil(() => game.Windows.LockTouchCount == 0, 10, "the walk");
            Settle(game);
        }

        // The one ticket went on level 1 and no box is opened before level 2 starts, so that start
        // has to buy one.
        Assert.True(bought >= 1);
        Assert.True(column.ChallengeIsComplete());
        Assert.False(entry.avatar.Node.ActiveSelf);
        Assert.Equal("tex_box_final_open", entry.giftBox3.Sprite!.Name);
        Assert.All(entry.challengeNodes, n => Assert.True(n.completedImage.Node.ActiveSelf));
        // With the day complete, the start button opens a notice instead of the targets.
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.WaitFor<CommonTipsDialog>();
        game.Windows.CloseUIWindow<CommonTipsDialog>(false, null, []);

        // 03:59 the next morning is still today's challenge; 04:01 begins a new day.
        game.Tap<ChallengeEntryView>(e => e.backBtn);
        game.WaitFor<HomePageUI>();
        game.Clock.SetUtcNow(new DateTimeOffset(2026, 3, 3, 3, 59, 0, TimeSpan.Zero));
        ReopenMap(game);
        Assert.True(column.ChallengeIsComplete());
        // Two minutes later 04:00 is past, and the same visit to the map must start over: level 1,
        // no recorded targets or losses, and the first box closed again.
        game.Clock.SetUtcNow(new DateTimeOffset(2026, 3, 3, 4, 1, 0, TimeSpan.Zero));
        ReopenMap(game);
        Assert.Equal(1, game.User.CurChallengeLevel);
        // Checked as a minimum, not an exact count, since tickets won during the day may lie above
        // it.
        Assert.True(game.User.TicketItemNum >= ConstDefine.CHALLENGE_TICKET_MIN_NUM);
        Assert.Null(column.GetTargetsInCurLevel(1));
        Assert.Equal(0, column.GetLoseCountInCurLevel(1));
        Assert.Equal("tex_node_box", game.Window<ChallengeEntryView>()!.giftBox1.Sprite!.Name);
    }

    private static long Clock(GameDriver game) => game.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Needs the entry map open. The level has not started when this returns, so callers can first
    /// look at the ticket mark and the targets.
    /// </summary>
    private static ChallengeTargetTipsView OpenStart(GameDriver game)
    {
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        return game.WaitFor<ChallengeTargetTipsView>();
    }

    /// <summary>Starts the current level; with no ticket the ticket dialog sells one first. Answers the tickets bought.</summary>
    private static int StartPaying(GameDriver game)
    {
        OpenStart(game);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        // The start tap opens the ticket window when the player can't pay. If it isn't there, the
        // start went ahead and nothing was bought.
        if (game.Window<ChallengeTicketGetView>() == null)
            return 0;
        var coins = game.User.Coins;
        game.WaitFor<ChallengeTicketGetView>();
        game.Tap<ChallengeTicketGetView>(t => t.buyBtn);
        Assert.Equal((coins - ConstDefine.CHALLENGE_TICKET_PRICE, 1), (game.User.Coins, (int)game.User.TicketItemNum));
        game.RunUntil(() => game.Window<ChallengeTicketGetView>() == null, 5, "the ticket dialog to close");
        game.Seconds(0.5);
        // Buying just raises the count from 0 to 1. The start must be tapped again, which takes it
        // back to 0.
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        Assert.Equal(0, game.User.TicketItemNum);
        return 1;
    }

    /// <summary>The box's reward window takes its tap; the walk holds no touch lock while it is open.</summary>
    private static void CollectBox(GameDriver game)
    {
        var reward = game.WaitFor<ChapRewardUI>();
        Assert.Equal(0, game.Windows.LockTouchCount);
        game.Seconds(1);
        game.Tap<ChapRewardUI>(r => r.normalGetButton);
        game.RunUntil(() => game.Window<ChapRewardUI>() == null, 10, "the reward window to close");
        game.Seconds(0.5);
        // The entry map's bar shows the coins the box gave.
        var bar = game.Window<ChallengeEntryView>()!.barUI;
        // The expected text groups thousands with commas whatever the machine's language, so 1500
        // coins must read 1,500.
        Assert.Equal(game.User.Coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), bar.coinNum.Text);
    }

    /// <summary>
    /// Gives an ad time to come up and closes it, so that it can't cover the button tapped next.
    /// </summary>
    private static void Settle(GameDriver game)
    {
        game.Seconds(3);
        game.CloseAd();
        game.Seconds(0.5);
    }

    private static void ReopenMap(GameDriver game)
    {
        // Leaves the map first if it is open, so it is opened anew in either case: the 03:59 visit
        // starts from the home page, the 04:01 visit from the map itself.
        if (game.Window<ChallengeEntryView>() != null)
        {
            game.Tap<ChallengeEntryView>(e => e.backBtn);
            game.WaitFor<HomePageUI>();
        }

        game.Seconds(1);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.WaitFor<ChallengeEntryView>();
        game.Seconds(1);
    }
}
