namespace Tessaroo.App;

/// <summary>The bound social profile, as the game server keeps it.</summary>
public sealed class Facebook
{
    public string? id;
    public string? name;
    public string? picUrl;
}
