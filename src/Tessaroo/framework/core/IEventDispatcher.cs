namespace Corvane;

/// <summary>The stream of one event class.</summary>
public interface IEventDispatcher
{
    int EventID { get; set; }

    /// <summary>The event class.</summary>
    Type Iterator { get; }

    void Send(object? evt);
}
