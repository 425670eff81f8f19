namespace Tessaroo.Engine.Tweening;

/// <summary>The chained settings of tweens and sequences.</summary>
public static class TweenSettings
{
    public static T Ease<T>(this T tween, Ease ease)
        where T : TweenBase
    {
        tween.ease = ease;
        tween.curve = null;
        return tween;
    }

    /// <summary>Eases by a curve: its value at the elapsed fraction is the fraction of the change applied.</summary>
    public static T Ease<T>(this T tween, Curve curve)
        where T : TweenBase
    {
        tween.curve = curve;
        return tween;
    }

    public static T Delay<T>(this T tween, float seconds)
        where T : TweenBase
    {
        tween.delay = MathF.Max(0, seconds);
        return tween;
    }

    /// <summary>Repeats <paramref name="count"/> times in all (-1: without end).</summary>
    public static T Loops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : TweenBase
    {
        tween.loops = count == 0 ? 1 : count;
        tween.loopType = type;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action)
        where T : TweenBase
    {
        tween.onStart = action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action)
        where T : TweenBase
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Sets the one completion callback, replacing any set before.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : TweenBase
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Whether the tween dies when it completes (yes by default); one that stays can be restarted.</summary>
    public static T AutoKill<T>(this T tween, bool value)
        where T : TweenBase
    {
        tween.autoKill = value;
        return tween;
    }

    /// <summary>
    /// Keeps a tween for playing again: once complete (or while paused) it stays alive but leaves the engine's
    /// list and no longer counts as running; <see cref="TweenBase.Restart"/> plays it again without making a new
    /// one. Made paused, it waits out of the list until first played.
    /// </summary>
    public static T Keep<T>(this T tween)
        where T : TweenBase
    {
        tween.autoKill = false;
        tween.keep = true;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target)
        where T : TweenBase
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object id)
        where T : TweenBase
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Makes a new tween wait before it plays.</summary>
    public static T Paused<T>(this T tween)
        where T : TweenBase
    {
        tween.IsPlaying = false;
        return tween;
    }
}
