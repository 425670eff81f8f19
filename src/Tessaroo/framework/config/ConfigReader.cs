namespace Corvane;

/// <summary>The configuration manager's reader; it has no operations yet.</summary>
public sealed class ConfigReader;
