namespace Corvane;

/// <summary>Keeps one dispatcher per event class, made when the class is first registered and never removed.</summary>
public sealed class EventCollector : IEventCollector
{
    private Dictionary<Type, IEventDispatcher>? mDispatchers;
    private Dictionary<int, IEventDispatcher>? mDispatcherDict;

    private Dictionary<Type, IEventDispatcher> Dispatchers => mDispatchers ??= [];

    /// <summary>Dispatchers whose event class carries an <see cref="EventID"/> above 0.</summary>
    private Dictionary<int, IEventDispatcher> DispatcherDict => mDispatcherDict ??= [];

    public EventStream<T> Register<T>()
    {
        if (!Dispatchers.TryGetValue(typeof(T), out var dispatcher))
        {
            dispatcher = new EventDispatcher<T>();
            Dispatchers.Add(typeof(T), dispatcher);
            if (dispatcher.EventID > 0)
                DispatcherDict.Add(dispatcher.EventID, dispatcher);
        }

        return ((EventDispatcher<T>)dispatcher).Stream;
    }

    public void Send<T>(T evt)
    {
        if (Dispatchers.TryGetValue(typeof(T), out var dispatcher))
            dispatcher.Send(evt);
    }
}
