namespace Tessaroo.App;

/// <summary>An app event that arrived before the social service was initialised.</summary>
public sealed record FacebookEventData(string eventKey, float valueToSum, Dictionary<string, object?> param);
