using Tessaroo.Engine.Messaging;

namespace Tessaroo.App;

/// <summary>Registers the player data; its registration logs the guest in and loads the three records.</summary>
public sealed class InitProxyCommand : ICommand
{
    public void Execute(INotification notification) => TileFacade.Instance.RegisterProxy(new UserProxy());
}
