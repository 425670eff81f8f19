using System.Runtime.ExceptionServices;
using R3;

namespace Corvane;

/// <summary>
/// The stream of one event class on the bus. R3's observers catch a handler's exception and go on to the
/// next subscriber; a handler subscribed here instead stops that event's delivery and its exception comes
/// out of <see cref="EventManager.Send{T}"/>, as a direct call would. A chain of R3 operators built on the
/// stream follows R3's own rules.
/// </summary>
public sealed class EventStream<T> : Observable<T>
{
    // The delivery in progress on this thread; a handler that sends again starts a nested one.
    [ThreadStatic]
    private static Delivery? current;

    private readonly Subject<T> subject;

    internal EventStream(Subject<T> subject) => this.subject = subject;

    /// <summary>Calls <paramref name="onNext"/> for every event sent from now on, until the subscription is disposed.</summary>
    public IDisposable Subscribe(Action<T> onNext) => subject.Subscribe(new Handler(onNext));

    protected override IDisposable SubscribeCore(Observer<T> observer) => subject.Subscribe(observer);

    internal void Deliver(T evt)
    {
        var outer = current;
        var delivery = new Delivery();
        current = delivery;
        try
        {
            subject.OnNext(evt);
        }
        finally
        {
            current = outer;
        }

        delivery.Failure?.Throw();
    }

    private sealed class Delivery
    {
        public ExceptionDispatchInfo? Failure;
    }

    private sealed class Handler(Action<T> onNext) : Observer<T>
    {
        protected override void OnNextCore(T value)
        {
            // The subscribers after a failed one do not see that event.
            if (current?.Failure == null)
                onNext(value);
        }

        protected override void OnErrorResumeCore(Exception error)
        {
            if (current is { } delivery)
                delivery.Failure ??= ExceptionDispatchInfo.Capture(error);
            else
                ObservableSystem.GetUnhandledExceptionHandler().Invoke(error);
        }

        protected override void OnCompletedCore(Result result)
        {
        }
    }
}
