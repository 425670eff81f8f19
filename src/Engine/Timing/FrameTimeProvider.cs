/*
 * Keeps a clock that moves only when Advance is called, and a list of armed timers measured
 * against it. CreateTimer arms a timer through Change, which sets its due tick and lists it;
 * Advance adds to the clock, then fires listed timers in passes until none is due. Callbacks run
 * inside Advance and may create, change or dispose timers, but must not call Advance, since the
 * passes share one buffer.
 */
namespace Tessaroo.Engine.Timing;

/// <summary>
/// A time provider that follows game time: its timers fire on the main thread during the frame in which
/// their time comes, and not at all while the game is paused. Reactive-stream timers and intervals run on it.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly List<FrameTimer> timers = [];
    /// <summary>
    /// A snapshot of one pass, needed because callbacks alter the timers list, which would break a
    /// loop running over it.
    /// </summary>
    private readonly List<FrameTimer> due = [];
    private long ticks;

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(ticks);

    /// <summary>
    /// Matches the unit of GetTimestamp, so elapsed times worked out from two timestamps come out
    /// in game time.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on by <paramref name="seconds"/> and fires the timers that are due, in order of their time.</summary>
    public void Advance(double seconds)
    {
        ticks += (long)(seconds * TimeSpan.TicksPerSecond);
        // Each pass fires a timer at most once, so short periods catch up over several: a 10 ms
        // interval advanced by 35 ms fires in three passes, for 10, 20 and 30. Callbacks already
        // read the clock at 35.
        while (true)
        {
            due.Clear();
            foreach (var timer in timers)
            {
                if (timer.DueAt <= ticks)
                    due.Add(timer);
            }

            if (due.Count == 0)
                return;
            due.Sort(static (a, b) => a.DueAt.CompareTo(b.DueAt));
            var fired = false;
            foreach (var timer in due)
            {
                // An earlier callback in this pass may have postponed or disposed this timer.
                if (timer.DueAt > ticks || !timers.Contains(timer))
                    continue;
                fired = true;
                timer.Fire();
            }

            if (!fired)
                return;
        }
    }

    private void Schedule(FrameTimer timer, bool on)
    {
        if (on)
        {
            // Re-arming a listed timer must not list it twice, as Remove takes out only one entry.
            if (!timers.Contains(timer))
                timers.Add(timer);
        }
        else
        {
            timers.Remove(timer);
        }
    }

    private sealed class FrameTimer(FrameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private long period;

        public long DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                owner.Schedule(this, false);
                return true;
            }

            // A period of zero marks a one-shot timer.
            this.period = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(0, period.Ticks);
            DueAt = owner.ticks + Math.Max(0, dueTime.Ticks);
            owner.Schedule(this, true);
            return true;
        }

        public void Fire()
        {
            // Rescheduling comes before the callback, so a Change or Dispose made inside it has
            // the last word. Adding to DueAt rather than to the current time keeps the interval
            // from drifting.
            if (period > 0)
                DueAt += period;
            else
                owner.Schedule(this, false);
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                // Caught here so that one failing callback does not cut short the pass for the
                // other due timers.
                Scenes.World.Report(e);
            }
        }

        public void Dispose() => owner.Schedule(this, false);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
