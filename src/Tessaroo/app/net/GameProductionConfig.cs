namespace Tessaroo.App;

/// <summary>The endpoints of the released game.</summary>
public sealed class GameProductionConfig : GameBaseConfig;
