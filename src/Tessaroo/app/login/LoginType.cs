namespace Tessaroo.App;

/// <summary>How the player signs in to the game server.</summary>
public enum LoginType
{
    None = 0,

    /// <summary>As a guest: nothing is sent.</summary>
    ANONY = 1,
}
