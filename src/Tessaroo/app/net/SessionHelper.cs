namespace Corvane;

/// <summary>The game-server paths that are called before a session exists.</summary>
public static class SessionHelper
{
    public static readonly string[] ignoreSessionUrl =
    [
        "/api/login",
        "/api/login_all",
        "/api/native_login",
        "/api/bi/log_event",
        "/api/log_error",
        "/api/version",
        "/api/pre_check_user",
    ];

    /// <summary>Whether the address ends with one of those paths.</summary>
    public static bool IsIgnoreSessionUrl(string url) =>
        ignoreSessionUrl.Any(path => url.EndsWith(path, StringComparison.Ordinal));
}
