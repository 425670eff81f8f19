namespace Tessaroo.App;

/// <summary>The endpoints a beta build talks to.</summary>
public sealed class GameBetaConfig : GameBaseConfig;
