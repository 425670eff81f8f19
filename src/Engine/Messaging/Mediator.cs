namespace Tessaroo.Engine.Messaging;

/// <summary>A named go-between for one view: hears the notifications it lists and acts on its view.</summary>
public class Mediator(string name, object? viewComponent = null) : Notifier
{
    public string MediatorName { get; } = name;

    public object? ViewComponent { get; set; } = viewComponent;

    /// <summary>The notification names this mediator handles; read once, when it is registered.</summary>
    public virtual IReadOnlyList<string> ListNotificationInterests() => [];

    public virtual void HandleNotification(INotification notification)
    {
    }

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}
