namespace Corvane;

/// <summary>Keeps one dispatcher per event class, made when the class is first registered and never removed.</summary>
public sealed class EventCollector : IEventCollector
{
    // The game sends on its main thread only, but tests and tools share one bus across threads: the maps are
    // guarded so that a class registered on one thread never hides another's dispatcher mid-resize.
    private readonly Lock mLock = new();
    private Dictionary<Type, IEventDispatcher>? mDispatchers;
    private Dictionary<int, IEventDispatcher>? mDispatcherDict;

    private Dictionary<Type, IEventDispatcher> Dispatchers => mDispatchers ??= [];

    /// <summary>Dispatchers whose event class carries an <see cref="EventID"/> above 0.</summary>
    private Dictionary<int, IEventDispatcher> DispatcherDict => mDispatcherDict ??= [];

    public EventStream<T> Register<T>()
    {
        lock (mLock)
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
    }

    public void Send<T>(T evt)
    {
        IEventDispatcher? dispatcher;
        lock (mLock)
            Dispatchers.TryGetValue(typeof(T), out dispatcher);
        dispatcher?.Send(evt);
    }
}
