/*
 * Registered as a mediator, it lists only the given notification name as its interest, so each
 * delivery adds one to the count.
 */
using Tessaroo.Engine.Messaging;

namespace Tessaroo.Tests.Piggy;

/// <summary>Counts the times one notification is sent.</summary>
internal sealed class Heard(string name) : Mediator("PiggyJourneys.Heard." + name)
{
    public int Count { get; private set; }

    public override IReadOnlyList<string> ListNotificationInterests() => [name];

    public override void HandleNotification(INotification notification) => Count++;
}
