namespace VazoZero.Scripts.Ads;

/// <summary>The interstitial's gate: a cooldown that depends on the level, the switch that the level-10 start turns on, and the ad removal.</summary>
public static class InterAdRule
{
    public const double CooldownBeforeLevel20 = 120;
    public const double CooldownFromLevel20 = 40;

    public static double CooldownSeconds(int curLevel) => curLevel < 20 ? CooldownBeforeLevel20 : CooldownFromLevel20;

    /// <summary>Whether an interstitial may be asked for now (an ad must still be ready).</summary>
    public static bool MayShow(int curLevel, double secondsSinceLast, bool canInterAdsShow, bool hasPurchasedRemoveAds) =>
        secondsSinceLast >= CooldownSeconds(curLevel) && canInterAdsShow && !hasPurchasedRemoveAds;
}
