/*
 * Pins down how the event bus delivers. Register gives the stream for an event type, Subscribe
 * adds a handler to it, and Send runs the handlers before it returns, on the sender's own call
 * stack. Most of the tests write what was heard into a list and compare the whole list, so order,
 * omissions and repeats all count. Subscriptions are disposed when a test ends, which takes their
 * handlers off the shared bus.
 */
using Corvane;

namespace Tessaroo.Tests.Framework;

// The bus lives for the process, so every test sends classes of its own.
public sealed class EventManagerTests
{
    [Fact]
    public void AnEventNobodyListensToIsDropped()
    {
        // Two cases, neither of which may throw: a type that was never registered, and one whose
        // stream exists but has no subscriber.
        EventManager.Send(new NeverRegistered());
        EventManager.Register<RegisteredOnly>();
        EventManager.Send(new RegisteredOnly());
    }

    [Fact]
    public void SubscribersHearInOrderBeforeSendReturnsAndLateOnesMissEarlierEvents()
    {
        var heard = new List<string>();
        using var first = EventManager.Register<Ordered>().Subscribe(e => heard.Add("first " + e.N));
        using var second = EventManager.Register<Ordered>().Subscribe(e => heard.Add("second " + e.N));

        EventManager.Send(new Ordered(1));
        heard.Add("returned");
        // Subscribed after the first event, so it hears only "late 2"; the bus does not replay
        // event 1.
        using var late = EventManager.Register<Ordered>().Subscribe(e => heard.Add("late " + e.N));
        EventManager.Send(new Ordered(2));

        Assert.Equal(["first 1", "second 1", "returned", "first 2", "second 2", "late 2"], heard);
    }

    [Fact]
    public void TheStaticTypeArgumentChoosesTheStream()
    {
        var heard = new List<string>();
        using var onBase = EventManager.Register<BaseEvent>().Subscribe(_ => heard.Add("base"));
        using var onDerived = EventManager.Register<DerivedEvent>().Subscribe(_ => heard.Add("derived"));

        // The type argument is written out on purpose: left to inference it would be DerivedEvent,
        // and the other handler would hear the event instead.
        EventManager.Send<BaseEvent>(new DerivedEvent());

        Assert.Equal(["base"], heard);
    }

    [Fact]
    public void AnEmptyEventReachesSubscribersAsEmpty()
    {
        var heard = new List<Maybe?>();
        using var subscription = EventManager.Register<Maybe?>().Subscribe(heard.Add);

        EventManager.Send<Maybe?>(null);

        // One null entry shows that the event was delivered; had it been dropped, the list would
        // be empty.
        Assert.Equal([null], heard);
    }

    [Fact]
    public void AFailingHandlerStopsThatDeliveryAndItsExceptionReachesTheSender()
    {
        var heard = new List<string>();
        var failure = new InvalidOperationException("handler failed");
        using var first = EventManager.Register<Failing>().Subscribe(e => heard.Add("first " + e.N));
        using var failing = EventManager.Register<Failing>().Subscribe(e =>
        {
            heard.Add("failing " + e.N);
            // Fails for event 1 only, so the second send can show that the throw ended neither
            // this subscription nor the ones around it. The last handler misses event 1 and hears
            // event 2.
            if (e.N == 1)
                throw failure;
        });
        using var last = EventManager.Register<Failing>().Subscribe(e => heard.Add("last " + e.N));

        var thrown = Assert.Throws<InvalidOperationException>(() => EventManager.Send(new Failing(1)));
        EventManager.Send(new Failing(2));

        Assert.Same(failure, thrown);
        Assert.Equal(["first 1", "failing 1", "first 2", "failing 2", "last 2"], heard);
    }

    [Fact]
    public void ANestedSendIsDeliveredWholeBeforeTheOuterOneGoesOnAndItsFailureTravelsOut()
    {
        var heard = new List<string>();
        using var outerFirst = EventManager.Register<Outer>().Subscribe(e =>
        {
            heard.Add("outer first");
            // Sent from inside a handler, so "inner" must appear before "outer second". When the
            // inner handler throws, the exception passes through this call and out of the outer
            // Send, and "outer second" is not heard.
            EventManager.Send(new Inner(e.FailInside));
        });
        using var outerSecond = EventManager.Register<Outer>().Subscribe(_ => heard.Add("outer second"));
        using var inner = EventManager.Register<Inner>().Subscribe(e =>
        {
            heard.Add("inner");
            if (e.Fail)
                throw new ArithmeticException("inner failed");
        });

        EventManager.Send(new Outer(false));
        Assert.Equal(["outer first", "inner", "outer second"], heard);

        heard.Clear();
        Assert.Throws<ArithmeticException>(() => EventManager.Send(new Outer(true)));
        Assert.Equal(["outer first", "inner"], heard);
    }

    [Fact]
    public void ADisposedSubscriptionHearsNothingMore()
    {
        var count = 0;
        var subscription = EventManager.Register<Unsubscribed>().Subscribe(_ => count++);

        EventManager.Send(new Unsubscribed());
        // Disposed between two sends of the same type, so a count of 1 comes from the first alone.
        subscription.Dispose();
        EventManager.Send(new Unsubscribed());

        Assert.Equal(1, count);
    }

    private sealed class NeverRegistered;

    private sealed class RegisteredOnly;

    private sealed record Ordered(int N);

    private class BaseEvent;

    private sealed class DerivedEvent : BaseEvent;

    private sealed class Maybe;

    private sealed record Failing(int N);

    private sealed record Outer(bool FailInside);

    private sealed record Inner(bool Fail);

    private sealed class Unsubscribed;
}
