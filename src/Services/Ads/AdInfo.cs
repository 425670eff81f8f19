namespace Tessaroo.Services.Ads;

/// <summary>What the service tells of one impression: its unit, its format and the revenue it earned (in the service's currency).</summary>
public sealed record AdInfo(string UnitId, AdFormat Format, double Revenue);
