namespace Tessaroo.App;

/// <summary>The game server's reply to a bind: the server's player record, whether it is the first bind, the session.</summary>
public sealed class FacebookBindResp
{
    public User? user { get; set; }
    public bool firstBindFB { get; set; }
    public string? sessionId { get; set; }
}
