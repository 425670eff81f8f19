using Corvane;

namespace Tessaroo.Meta;

/// <summary>The ad service, as far as the level screens ask it.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private AdsManager()
    {
    }

    public bool RewardedReady { get; set; } = true;

    public bool IsRewardedAdReady() => RewardedReady;
}
