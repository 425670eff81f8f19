namespace Corvane;

/// <summary>The work behind <see cref="EventManager"/>.</summary>
public interface IEventCollector
{
    EventStream<T> Register<T>();

    void Send<T>(T evt);
}
