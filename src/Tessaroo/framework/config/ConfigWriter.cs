namespace Corvane;

/// <summary>The configuration manager's writer; it has no operations yet.</summary>
public sealed class ConfigWriter;
