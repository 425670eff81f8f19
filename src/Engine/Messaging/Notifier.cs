namespace Tessaroo.Engine.Messaging;

/// <summary>Base of proxies, mediators and commands: sends notifications through the facade it belongs to.</summary>
public abstract class Notifier
{
    /// <summary>The facade that registered this object; set on registration.</summary>
    public Facade? Facade { get; internal set; }

    public void SendNotification(string name, object? body = null, string? type = null) =>
        Facade?.SendNotification(name, body, type);
}
