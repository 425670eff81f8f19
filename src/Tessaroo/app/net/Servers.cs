namespace Tessaroo.App;

/// <summary>The server addresses a login reply hands out.</summary>
public sealed class Servers
{
    public List<string>? main { get; set; }
}
