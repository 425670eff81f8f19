using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Tweening;

/// <summary>
/// What tweens and sequences share: a delay, loops, an ease, callbacks and the play state. Time is given as
/// the seconds since the tween was made (its delay included); start values are read when the delay has passed.
/// </summary>
public abstract class TweenBase
{
    private bool completeFired;

    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease ease = Tweens.DefaultEase;
    internal Curve? curve;
    internal bool autoKill = true;

    // A kept tween is in the engine's list only while it plays: it leaves once complete or paused, and comes
    // back when played or restarted.
    internal bool keep;
    internal bool listed;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Sequence? owner;
    internal float elapsed;
    internal bool begun;
    internal int loopsDone;

    /// <summary>The object the tween animates; a tween whose target node or component is destroyed dies quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free label for finding or killing tweens together.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds from creation to the end of the last loop; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsKilled;

    public bool IsPlaying { get; internal set; } = true;

    public bool IsComplete { get; private set; }

    public float Elapsed => elapsed;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
            Render(FullDuration is var full && float.IsInfinity(full) ? elapsed : full);
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>Jumps to the end and completes now.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete || loops < 0)
            return;
        Render(FullDuration);
        if (autoKill && owner == null)
            Kill();
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsKilled)
            return;
        IsPlaying = true;
        Relist();
    }

    /// <summary>Starts again from the beginning, delay included, keeping the start values read the first time.</summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        elapsed = 0;
        IsComplete = false;
        completeFired = false;
        loopsDone = 0;
        Rewind();
        IsPlaying = true;
        Relist();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; true when the tween has just completed.</summary>
    internal bool Step(float dt)
    {
        if (IsKilled || !IsPlaying || IsComplete)
            return false;
        Render(elapsed + dt);
        return IsComplete;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after creation, firing what it passes.</summary>
    internal void Render(float time)
    {
        if (IsKilled)
            return;
        elapsed = time;
        if (time < delay && !begun)
            return;
        if (!begun)
        {
            begun = true;
            Begin();
            onStart?.Invoke();
            if (IsKilled)
                return;
        }

        var local = MathF.Max(0, time - delay);
        var duration = Duration;
        var full = loops < 0 ? float.PositiveInfinity : duration * loops;
        if (local >= full)
        {
            if (!IsComplete)
            {
                Apply(Math.Max(0, loops - 1), 1f, true);
                loopsDone = Math.Max(loopsDone, loops);

                IsComplete = true;
                onUpdate?.Invoke();
                if (!completeFired)
                {
                    completeFired = true;
                    onComplete?.Invoke();
                }
            }

            return;
        }

        var loop = duration > 0 ? (int)(local / duration) : 0;
        var within = duration > 0 ? (local - loop * duration) / duration : 1f;
        while (loopsDone < loop)
        {
            loopsDone++;
            OnLoopEnded();
            if (IsKilled)
                return;
        }

        Apply(loop, within, false);
        onUpdate?.Invoke();
    }

    /// <summary>The eased fraction for a loop's raw fraction, mirrored on the way back of a yoyo.</summary>
    internal float Shape(int loop, float fraction)
    {
        var t = loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1 - fraction : fraction;
        return curve?.Evaluate(t) ?? Easing.Evaluate(ease, t);
    }

    internal bool TargetGone => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Shows loop <paramref name="loop"/> at raw fraction <paramref name="fraction"/> of its length.</summary>
    protected abstract void Apply(int loop, float fraction, bool atEnd);

    /// <summary>Called between loops; sequences rewind their children here.</summary>
    protected virtual void OnLoopEnded()
    {
    }

    /// <summary>Forgets progress but keeps start values; used by restarts and looping sequences.</summary>
    protected virtual void Rewind()
    {
    }

    // A kept free-standing tween that left the engine's list rejoins it to play.
    private void Relist()
    {
        if (keep && !listed && owner == null)
            Tweens.Add(this);
    }

    internal void ResetForLoop()
    {
        IsComplete = false;
        completeFired = false;
        loopsDone = 0;
        elapsed = 0;
        Rewind();
    }
}
