/*
 * Checks the one-time exchange of stars above 1649 for coins: each case sets a user's stars and
 * map, calls HandleSpareStars twice and compares the coins returned with the stars left.
 */
using Tessaroo.App;
using Tessaroo.Tests.App;

namespace Tessaroo.Tests.Startup;

[Collection(AppStateCollection.Name)]
public sealed class SpareStarsTests
{
    /// <summary>
    /// 1700 has 51 spare and pays 51, while 1655 has only 6 spare and still pays 10; -1 means that
    /// nothing was paid.
    /// </summary>
    [Theory]
    [InlineData(1700, 12, 51, 1649)]
    [InlineData(1655, 10, 10, 1649)]
    [InlineData(1649, 12, -1, 1649)]
    [InlineData(1700, 9, -1, 1700)]
    public void StarsAbove1649OnAFarMapBecomeCoinsAndThePlayerIsLookedAtOnce(int stars, int map, int coins, int starsAfter)
    {
        using var app = new AppState();
        app.User.Stars = stars;
        app.User.MapIndex = map;

        Assert.Equal(coins, CompatiableManager.Instance.HandleSpareStars());
        Assert.Equal((starsAfter, true), (app.User.Stars, app.User.IsSurpassEgypt));

        app.User.Stars = 1800;
        Assert.Equal(-1, CompatiableManager.Instance.HandleSpareStars());
        Assert.Equal(1800, app.User.Stars);
    }
}
