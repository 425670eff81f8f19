namespace Tessaroo.App;

/// <summary>The game server's reply to an unbind: the player record, the session and the player's new id.</summary>
public sealed class FacebookUnbindResp
{
    public User? user { get; set; }
    public string? sessionId { get; set; }
    public string? id { get; set; }
}
