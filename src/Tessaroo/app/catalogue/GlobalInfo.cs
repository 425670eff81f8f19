namespace Tessaroo.App;

/// <summary>What the application says about itself: its version and the game server's session.</summary>
public static class GlobalInfo
{
    /// <summary>Shown in the settings and pause windows, sent with analytics and in the support mail.</summary>
    public static string versionName = "1.9.2";

    /// <summary>Sent as "version" and "gameVersion" to the game server.</summary>
    public static int versionNum = 68;

    /// <summary>The game server's session; written only by the account replies.</summary>
    public static string? sessionId;

    /// <summary>The game server's user id; written only by the account replies.</summary>
    public static string? userId;

    public static string? SessionId
    {
        get => sessionId;
        set => sessionId = value;
    }

    public static string? UserId
    {
        get => userId;
        set => userId = value;
    }

    /// <summary>Selects the production server configuration and the enciphered envelope; this build is not a beta.</summary>
    public static bool IsBeta() => false;
}
