using Corvane;

namespace Tessaroo.App;

/// <summary>The one-time conversion of stars above 1649 into coins, for players far along the map.</summary>
public sealed class CompatiableManager : Singleton<CompatiableManager>
{
    private CompatiableManager()
    {
    }

    /// <summary>The coins to hand out, or -1; a player is looked at once and marked whatever the result.</summary>
    public int HandleSpareStars()
    {
        var user = TileFacade.Instance.UserProxy!;
        if (user.IsSurpassEgypt)
            return -1;
        var stars = user.Stars;
        var mapIndex = user.MapIndex;
        user.IsSurpassEgypt = true;
        if (stars < 1650 || mapIndex < 10)
            return -1;
        var coins = Math.Max(stars - 1649, 10);
        user.Stars = 1649;
        return coins;
    }
}
