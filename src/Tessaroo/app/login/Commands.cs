namespace Tessaroo.App;

/// <summary>The game server's command list of a player record; it carries nothing the game reads.</summary>
public sealed class Commands;
