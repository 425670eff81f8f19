using Tessaroo.Engine.Messaging;

namespace Tessaroo.App;

/// <summary>The application facade: the one hub through which the game reaches the player data and sends notifications.</summary>
public sealed partial class TileFacade : Facade
{
    private static readonly Lazy<TileFacade> instance = new(() => new TileFacade());

    public static TileFacade Instance => instance.Value;

    /// <summary>The player data; null until the proxies have been registered.</summary>
    public UserProxy? UserProxy => RetrieveProxy(App.UserProxy.NAME) as UserProxy;

    /// <summary>The game server is not reached, so there is nothing to send.</summary>
    public void SaveUser() => UserProxy?.SaveUser2Remote();

    /// <summary>Merges a record received from the game server into the local user record.</summary>
    public bool LoadUser(User user) => UserProxy?.LoadUser2Local(user) ?? false;

    /// <summary>Saves the user record, after a merge.</summary>
    public void OverrideLocalUser() => UserProxy?.SaveUserData2Local();
}
