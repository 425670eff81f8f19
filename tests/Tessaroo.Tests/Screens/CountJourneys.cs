using System.Globalization;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;

namespace Tessaroo.Tests.Screens;

/// <summary>Counts are grouped by the game's language on every screen, whatever the machine's culture.</summary>
public sealed class CountJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("counts").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void EveryScreenGroupsCoinsAsTheGamesLanguageDoesOnAMachineOfAnotherCulture(string written) =>
        Isolated.Run(Counted, data + "|" + written);

    private static void Counted(string argument)
    {
        var (folder, written) = (argument.Split('|')[0], argument.Split('|')[1]);
        var language = written == "en-US" ? LanguageCode.English : LanguageCode.German;
        var (culture, uiCulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        // The machine writes numbers the other way: French, or German for an English game.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(language == LanguageCode.English ? "de-DE" : "fr-FR");
        try
        {
            using var game = Player.AtLevel(folder, 3).WithCoins(12_345).InLanguage(language).Launch();
            AdServices.Local!.FailingLoads.Add(AdFormat.Rewarded);
            string N(int n) => n.ToString("N0", CultureInfo.GetCultureInfo(written));
            Assert.Equal(N(12_345), game.WaitFor<HomePageUI>().barUI.coinNum.Text);

            var win = game.WinNormalLevel();
            var coins = game.User.Coins;
            // The win's coins are held already; the bar shows the balance from before them until they fly in.
            Assert.Equal(N(coins - game.Board.SingleUseData.earnCoins), win.topBarUIScript.coinText.Text);
            game.Tap(win.topBarUIScript.addCoinButton);
            var shop = game.WaitFor<ShopViewUI>();
            Assert.Equal(
                [N(coins), N(1400), N(1500), N(3200)],
                [shop.coinText.Text, shop.toolItemList[3].buyPriceText!.Text, shop.coinItemList[1].coinsText!.Text, shop.coinItemList[2].coinsText!.Text]);
            Assert.StartsWith(N(1500), I18N.T("UI_PRODUCT_COIN2"));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
        }
    }
}
