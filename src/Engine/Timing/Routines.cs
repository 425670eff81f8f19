using System.Collections;

namespace Tessaroo.Engine.Timing;

/// <summary>Something a routine can wait on: it is resumed once <see cref="KeepWaiting"/> turns false.</summary>
public interface IYield
{
    bool KeepWaiting { get; }
}

/// <summary>Waits a number of game seconds.</summary>
public sealed class WaitSeconds(float seconds) : IYield
{
    private readonly double until = GameTime.Time + seconds;

    public bool KeepWaiting => GameTime.Time < until - 1e-9;
}

/// <summary>
/// Frame-spanning routines: an iterator resumed once a frame; yielding null waits a frame, an <see cref="IYield"/>
/// waits for it, another iterator runs it to its end first.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> running = [];

    public static int Count => running.Count;

    public static Routine Start(IEnumerator body)
    {
        var routine = new Routine(body);
        running.Add(routine);
        return routine;
    }

    /// <summary>Resumes every routine once.</summary>
    public static void Update()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Resume();
        running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>A running routine; <see cref="Stop"/> ends it.</summary>
    public sealed class Routine
    {
        private readonly Stack<IEnumerator> stack = new();

        internal Routine(IEnumerator body) => stack.Push(body);

        public bool IsDone { get; private set; }

        public void Stop() => IsDone = true;

        internal void Resume()
        {
            while (!IsDone && stack.Count > 0)
            {
                var top = stack.Peek();
                if (top.Current is IYield wait && wait.KeepWaiting)
                    return;
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception e)
                {
                    IsDone = true;
                    Scenes.World.Report(e);
                    return;
                }

                if (!more)
                {
                    stack.Pop();
                    continue;
                }

                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }

                return;
            }

            IsDone = true;
        }
    }
}
