/*
 * Buys the piggy bank through the store's dialogs, first cancelled, then declined, then paid, and
 * launches the game again on the same folder to see that the purchase lasts. The store's failure
 * setting holds until it is cleared, so the order of the attempts matters.
 */
using Corvane.UI;
using Tessaroo.Playtest;
using Tessaroo.Services.Store;
using VazoZero.Scripts.Piggy;
using static Tessaroo.Tests.Shop.StoreSteps;

namespace Tessaroo.Tests.Piggy;

public sealed class PiggyPurchaseJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("piggy-buy").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ThePiggyIsBoughtOnceAfterACancelAndAFailureAndStaysBoughtAfterARestart()
    {
        Isolated.Run(Buy, data);
        Isolated.Run(StillBought, data);
    }

    private static PiggyVisibleHandler Piggy => PiggyVisibleHandler.Instance;

    private static void Buy(string folder)
    {
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var game = Player.AtLevel(folder, 30).WithCoins(200).With(u => (u.saveCoinNum, u.firstPiggyOpenTime) = (1500, now - 86400)).Launch();
        var home = game.WaitFor<HomePageUI>();
        game.RunUntil(() => home.piggyButton.Node.ActiveInHierarchy && game.Windows.LockTouchCount == 0, 10, "the piggy entry");
        game.Tap(home.piggyButton);
        var piggy = game.WaitFor<PiggyViewUI>();
        game.Seconds(1.2);

        // Cancelled, then declined: the window stays as it was and nothing is paid out.
        game.Tap(piggy.buyButton);
        Answer(game, buy: false);
        game.Seconds(1.5);
        Store.Failing = PurchaseFailureReason.PaymentDeclined;
        game.Tap(piggy.buyButton);
        Answer(game, buy: true);
        Assert.StartsWith("Payment Declined.", CloseDialog(game));
        Store.Failing = null;
        // Neither attempt may touch the balance, the savings or the purchase mark, and the window
        // must stay open for the next try.
        Assert.Equal((200, 1500, false), (game.User.Coins, game.User.SaveCoins, Piggy.PiggyHasPurchased));
        Assert.NotNull(game.Window<PiggyViewUI>());

        game.Tap(piggy.buyButton);
        Answer(game, buy: true);
        var reward = Collect(game, "of the piggy bank");
        Assert.EndsWith("1,500", reward.middleText.Text);
        // The 200 coins held before plus the 1,500 saved make 1,700.
        Assert.Equal((1700, true), (game.User.Coins, Piggy.PiggyHasPurchased));
        Assert.Null(game.Window<PiggyViewUI>());
        Assert.False(home.piggyButton.Node.ActiveSelf);
        Assert.False(Piggy.CurPiggyOpened);
    }

    private static void StillBought(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        var home = game.WaitFor<HomePageUI>();
        // Two seconds give a reward paid again at start-up the time to appear. The balance must
        // still be 1,700, with no reward window and no entry.
        game.Seconds(2);
        Assert.Equal((1700, true, false), (game.User.Coins, Piggy.PiggyHasPurchased, home.piggyButton.Node.ActiveSelf));
        Assert.Null(game.Window<ChapRewardUI>());
    }
}
