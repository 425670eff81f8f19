namespace Tessaroo.Services.Ads;

/// <summary>The reward a rewarded ad hands out; the game pays by its own placement and reads neither value.</summary>
public sealed record AdReward(string Label, int Amount);
