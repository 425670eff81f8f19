namespace Tessaroo.App;

/// <summary>The game server's login reply, read from JSON by member name.</summary>
public sealed class LoginRespEntity
{
    public ulong timestamp { get; set; }
    public User? user { get; set; }
    public string? userId { get; set; }
    public ulong time { get; set; }
    public int group { get; set; }
    public int groupVersion { get; set; }
    public bool isNew { get; set; }
    public Servers? servers { get; set; }
    public string? sessionId { get; set; }
}
