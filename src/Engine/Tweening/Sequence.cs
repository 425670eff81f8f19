namespace Tessaroo.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks: <see cref="Append"/> places after what is there, <see cref="Join"/>
/// beside the last placed, <see cref="Insert"/> at a time. An empty sequence still completes.
/// </summary>
public sealed class Sequence : TweenBase
{
    private readonly List<Entry> entries = [];
    private float length;
    private float lastStart;

    public override float Duration => length;

    public int Count => entries.Count;

    public Sequence Append(TweenBase tween) => Place(length, tween, moveEnd: true);

    public Sequence Join(TweenBase tween) => Place(lastStart, tween, moveEnd: false);

    public Sequence Insert(float time, TweenBase tween) => Place(time, tween, moveEnd: false);

    /// <summary>Places a pause after what is there.</summary>
    public Sequence Wait(float seconds)
    {
        lastStart = length;
        length += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Places a callback after what is there.</summary>
    public Sequence Then(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        entries.Add(new Entry(time, null, callback));
        length = MathF.Max(length, time);
        return this;
    }

    protected override void Begin()
    {
    }

    protected override void Apply(int loop, float fraction, bool atEnd)
    {
        var local = atEnd ? length : fraction * length;
        // Entries are rendered in the order they were placed, so callbacks and tweens that share a time
        // keep the order in which the sequence was written.
        for (var i = 0; i < entries.Count && !IsKilled; i++)
        {
            var entry = entries[i];
            if (entry.Callback != null)
            {
                if (!entry.Fired && local >= entry.Start)
                {
                    entry.Fired = true;
                    entry.Callback();
                }

                continue;
            }

            var tween = entry.Tween!;
            if (tween.IsKilled || local < entry.Start)
                continue;
            tween.Render(MathF.Min(local - entry.Start, tween.FullDuration));
        }
    }

    protected override void OnLoopEnded()
    {
        // The loop that just ended is shown whole before the next one starts from the beginning.
        Apply(loopsDone - 1, 1f, true);
        Rewind();
    }

    protected override void Rewind()
    {
        foreach (var entry in entries)
        {
            entry.Fired = false;
            entry.Tween?.ResetForLoop();
        }
    }

    // The tweens placed in a sequence are out of the engine's list: a kill of their target, or a question
    // about it, reaches them through the sequence that drives them. The sequence itself plays on.
    internal int KillNested(object targetOrId, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Tween is not { IsKilled: false } tween)
                continue;
            if (Tweens.Matches(tween, targetOrId))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence inner)
            {
                killed += inner.KillNested(targetOrId, complete);
            }
        }

        return killed;
    }

    internal bool IsTweeningNested(object targetOrId)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is { IsKilled: false, IsComplete: false } tween
                && (Tweens.Matches(tween, targetOrId) || (tween is Sequence inner && inner.IsTweeningNested(targetOrId))))
                return true;
        }

        return false;
    }

    internal void CollectNestedTargets(HashSet<object> into)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is not { IsKilled: false, IsComplete: false } tween)
                continue;
            if (tween.Target != null)
                into.Add(tween.Target);
            (tween as Sequence)?.CollectNestedTargets(into);
        }
    }

    private Sequence Place(float time, TweenBase tween, bool moveEnd)
    {
        if (tween.owner != null)
            throw new InvalidOperationException("A tween can stand in one sequence only");
        tween.owner = this;
        Tweens.Adopt(tween);
        entries.Add(new Entry(time, tween, null));
        lastStart = time;
        var end = time + (float.IsInfinity(tween.FullDuration) ? 0 : tween.FullDuration);
        length = moveEnd ? end : MathF.Max(length, end);
        return this;
    }

    private sealed class Entry(float start, TweenBase? tween, Action? callback)
    {
        public float Start { get; } = start;
        public TweenBase? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
    }
}
