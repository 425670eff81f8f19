using System.Reflection;
using R3;

namespace Corvane;

/// <summary>The subject of one event class and the bus's view of it.</summary>
public sealed class EventDispatcher<T> : IEventDispatcher
{
    private int mEventID;
    private Subject<T>? mEventType;
    private EventStream<T>? stream;

    public Type Iterator => typeof(T);

    public Subject<T> EventSubject => mEventType ??= new Subject<T>();

    /// <summary>The same stream for every registration of the class.</summary>
    public EventStream<T> Stream => stream ??= new EventStream<T>(EventSubject);

    /// <summary>The id of the class's <see cref="Corvane.EventID"/>, looked up again at each read until one is found.</summary>
    public int EventID
    {
        get
        {
            if (mEventID > 0)
                return mEventID;
            var attribute = typeof(T).GetCustomAttribute<EventID>(inherit: true);
            if (attribute != null)
                mEventID = attribute.ID;
            return mEventID;
        }
        set => mEventID = value;
    }

    /// <summary>Pushes the event to the subject; an object of another class is a cast error.</summary>
    public void Send(object? evt)
    {
        if (mEventType == null || stream == null)
            return;
        stream.Deliver((T)evt!);
    }
}
