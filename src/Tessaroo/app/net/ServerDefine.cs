namespace Tessaroo.App;

/// <summary>One game-server endpoint: its name and its base address.</summary>
public sealed record ServerDefine(string name, string address);
