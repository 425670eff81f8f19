using System.Collections.Concurrent;

namespace Tessaroo.Engine.Core;

/// <summary>
/// Hands work from other threads to the main thread: posted actions run at the start of the next frame,
/// in the order they were posted.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> pending = new();

    public static void Post(Action action) => pending.Enqueue(action);

    /// <summary>Runs what has been posted so far; called by the frame loop on the main thread.</summary>
    public static void RunPending()
    {
        while (pending.TryDequeue(out var action))
            action();
    }
}
