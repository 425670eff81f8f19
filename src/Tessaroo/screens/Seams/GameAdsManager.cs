using Corvane;

namespace Tessaroo.Meta;

/// <summary>The ad rules, as far as the level screens ask them.</summary>
public sealed class GameAdsManager : Singleton<GameAdsManager>
{
    private GameAdsManager()
    {
    }

    /// <summary>Placements asked for, in order.</summary>
    public List<string> Requests { get; } = [];

    public void ShowRvAds(string placement) => Requests.Add(placement);

    public void ShowInterAds(string position) => Requests.Add(position);
}
