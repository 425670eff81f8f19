namespace Tessaroo.App;

/// <summary>A list of game-server endpoints, looked up by name.</summary>
public class GameBaseConfig
{
    public List<ServerDefine> ServerList = new(6);

    /// <summary>The address of the first endpoint of that name; empty text when there is none.</summary>
    public string GetServerAddrByName(string name) =>
        ServerList.FirstOrDefault(s => s.name == name)?.address ?? "";
}
