namespace Tessaroo.Services.Ads;

/// <summary>The three kinds of ad the service serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
