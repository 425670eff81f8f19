using Corvane.UI;
using Tessaroo.Playtest;
using VazoZero.Scripts.Piggy;

namespace Tessaroo.Tests.Daily;

public sealed partial class TenDayJourney
{
    // The first run lies 54.5 days before the first day's noon: the period [0, 56] ends between days 1 and 2,
    // its gap runs to day 8, and the next period opens on day 9.
    private const long RegisteredSecondsBefore = 54 * 86400L + 43200;

    /// <summary>The piggy bank over the ten days: filled and bought in the last days of a period, emptied in the gap, open again after it.</summary>
    static partial void PiggyDay(GameDriver game, int day)
    {
        var user = game.User;
        var piggy = PiggyVisibleHandler.Instance;
        var home = game.WaitFor<HomePageUI>();
        if (day == 0)
        {
            user.RegTimeStamp = game.Clock.GetUtcNow().ToUnixTimeSeconds() - RegisteredSecondsBefore;
            user.FirstPiggyOpenTime = user.RegTimeStamp;
            user.SaveCoins = 1400;
            home.RefreshPurchaseButtons();
        }

        switch (day)
        {
            case 0:
                Assert.True(piggy.CurPiggyOpened);
                piggy.AddSaveCoins(100);
                Assert.Equal(1500, user.SaveCoins);
                Assert.True(home.piggyButton.Node.ActiveSelf);
                break;
            case 1:
                {
                    Assert.Equal((1500, true), (user.SaveCoins, home.piggyButton.Node.ActiveSelf));
                    var coins = user.Coins;
                    game.Tap(home.piggyButton);
                    var window = game.WaitFor<PiggyViewUI>();
                    game.Seconds(1.2);
                    Assert.Matches("^1[12]:[0-5][0-9]:[0-5][0-9]$", window.timerText.Text);
                    game.Tap(window.buyButton);
                    Shop.StoreSteps.Answer(game, buy: true);
                    Shop.StoreSteps.Collect(game, "of the piggy bank");
                    Assert.Equal((coins + 1500, true, false), (user.Coins, piggy.PiggyHasPurchased, home.piggyButton.Node.ActiveSelf));
                    break;
                }

            case < 9:
                // In the gap: the first look empties the bought piggy bank; nothing goes in and the entry stays hidden.
                Assert.False(piggy.CurPiggyOpened);
                piggy.AddSaveCoins(100);
                Assert.Equal((0, false, false), (user.SaveCoins, piggy.PiggyHasPurchased, home.piggyButton.Node.ActiveSelf));
                break;
            default:
                Assert.True(piggy.CurPiggyOpened);
                Assert.Equal((0, true), (user.SaveCoins, home.piggyButton.Node.ActiveSelf));
                break;
        }
    }
}
