namespace Tessaroo.Tests.Journeys;

/// <summary>What the road's player tries on a level besides playing it.</summary>
internal enum Plan
{
    None,
    LoseForAd,
    LoseForItem,
    LoseForCoins,
    PaidTools,
    ExtraSlot,
}
