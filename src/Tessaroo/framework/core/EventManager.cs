namespace Corvane;

/// <summary>
/// The typed event bus: one stream per event class, delivered synchronously to the subscribers present when
/// an event is sent. A handler's exception reaches the sender.
/// </summary>
public static class EventManager
{
    private static readonly EventCollector mEventCollector = new();

    /// <summary>The stream of <typeparamref name="T"/>; subscribe a handler to it and keep the subscription.</summary>
    public static EventStream<T> Register<T>() => mEventCollector.Register<T>();

    /// <summary>Delivers <paramref name="evt"/> to every current subscriber of <typeparamref name="T"/>; dropped when nobody registered it.</summary>
    public static void Send<T>(T evt) => mEventCollector.Send(evt);
}
