namespace Tessaroo.Engine.Messaging;

/// <summary>
/// The hub of the messaging framework: named proxies, mediators and commands, and string-named
/// notifications delivered at once, on the sender's thread, to every mediator that lists the name (in the
/// order they were registered) and then to the command bound to it.
/// </summary>
public class Facade
{
    private readonly Dictionary<string, Proxy> proxies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mediator> mediators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Mediator>> observers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<ICommand>> commands = new(StringComparer.Ordinal);

    // A handler may register or remove mediators while a notification is being delivered; delivery then
    // walks a copy, reused across sends so that a steady stream of notifications does not allocate.
    private readonly Stack<List<Mediator>> spareLists = new();

    public void RegisterProxy(Proxy proxy)
    {
        proxy.Facade = this;
        proxies[proxy.ProxyName] = proxy;
        proxy.OnRegister();
    }

    public Proxy? RetrieveProxy(string name) => proxies.GetValueOrDefault(name);

    /// <summary>Registers a mediator unless one of that name is registered already.</summary>
    public void RegisterMediator(Mediator mediator)
    {
        if (!mediators.TryAdd(mediator.MediatorName, mediator))
            return;
        mediator.Facade = this;
        foreach (var name in mediator.ListNotificationInterests())
        {
            if (!observers.TryGetValue(name, out var list))
                observers[name] = list = [];
            list.Add(mediator);
        }

        mediator.OnRegister();
    }

    public Mediator? RetrieveMediator(string name) => mediators.GetValueOrDefault(name);

    public bool HasMediator(string name) => mediators.ContainsKey(name);

    public Mediator? RemoveMediator(string name)
    {
        if (!mediators.Remove(name, out var mediator))
            return null;
        foreach (var list in observers.Values)
            list.Remove(mediator);
        mediator.OnRemove();
        return mediator;
    }

    public void RegisterCommand(string name, Func<ICommand> factory) => commands[name] = factory;

    public void SendNotification(string name, object? body = null, string? type = null)
    {
        var note = new Notification(name, body, type);
        if (observers.TryGetValue(name, out var list) && list.Count > 0)
        {
            var copy = spareLists.Count > 0 ? spareLists.Pop() : [];
            copy.AddRange(list);
            try
            {
                foreach (var mediator in copy)
                    mediator.HandleNotification(note);
            }
            finally
            {
                copy.Clear();
                spareLists.Push(copy);
            }
        }

        if (commands.TryGetValue(name, out var factory))
        {
            var command = factory();
            if (command is Notifier notifier)
                notifier.Facade = this;
            command.Execute(note);
        }
    }
}
