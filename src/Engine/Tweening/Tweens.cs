using System.Buffers;
using System.Numerics;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Engine.Tweening;

/// <summary>
/// The tween engine: makes tweens and sequences and advances every free-standing one once a frame.
/// Any operation, <see cref="KillAll"/> included, may be called from inside a tween's callback.
/// </summary>
public static class Tweens
{
    private static readonly List<TweenBase> running = new(256);
    private static int killedSinceCompact;

    /// <summary>The ease of a tween that names none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Free-standing tweens and sequences that are alive now.</summary>
    public static int RunningCount => running.Count - killedSinceCompact;

    /// <summary>Makes room for this many tweens and sequences, so that a busy frame does not grow the lists.</summary>
    public static void SetCapacity(int tweens, int sequences) => running.Capacity = Math.Max(running.Capacity, tweens + sequences);

    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tween<float>(getter, setter, end, duration, TweenMath.LerpFloat));

    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tween<Vector2>(getter, setter, end, duration, TweenMath.LerpVector2));

    public static Tween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tween<Vector3>(getter, setter, end, duration, TweenMath.LerpVector3));

    public static Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tween<Color>(getter, setter, end, duration, TweenMath.LerpColor));

    /// <summary>A tween of nothing that lasts <paramref name="seconds"/>: a timer whose completion can be waited on.</summary>
    public static Tween<float> Delay(float seconds)
    {
        var value = 0f;
        return To(() => value, v => value = v, 1f, seconds).Ease(Ease.Linear);
    }

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Advances every playing free-standing tween by <paramref name="dt"/> seconds.</summary>
    public static void Update(float dt)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsKilled)
                continue;
            if (tween.TargetGone)
            {
                tween.Kill();
                continue;
            }

            try
            {
                if (tween.Step(dt) && tween.autoKill)
                    tween.Kill();
            }
            catch (Exception e)
            {
                tween.Kill();
                Scenes.World.Report(e);
            }
        }

        Compact();
    }

    /// <summary>Kills every tween (without completing it); with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillAll(bool complete = false)
    {
        var (snapshot, count) = Snapshot();
        var killed = 0;
        foreach (var tween in snapshot.AsSpan(0, count))
        {
            if (!tween.IsKilled)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        ArrayPool<TweenBase>.Shared.Return(snapshot, clearArray: true);
        return killed;
    }

    /// <summary>
    /// Kills the tweens whose target or id is <paramref name="targetOrId"/>, those placed in sequences included:
    /// a slide joined to a sequence would otherwise play on under the one that replaces it.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var (snapshot, count) = Snapshot();
        var killed = 0;
        foreach (var tween in snapshot.AsSpan(0, count))
        {
            if (tween.IsKilled)
                continue;
            if (Matches(tween, targetOrId))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillNested(targetOrId, complete);
            }
        }

        ArrayPool<TweenBase>.Shared.Return(snapshot, clearArray: true);
        return killed;
    }

    /// <summary>Empties the engine: kills everything and forgets dead tweens, as a restart of a level wants.</summary>
    public static void Clear()
    {
        KillAll();
        foreach (var tween in running)
            tween.listed = false;
        running.Clear();
        killedSinceCompact = 0;
    }

    public static bool IsTweening(object targetOrId)
    {
        foreach (var tween in running)
        {
            if (!tween.IsKilled && (Matches(tween, targetOrId) || (tween is Sequence sequence && sequence.IsTweeningNested(targetOrId))))
                return true;
        }

        return false;
    }

    internal static bool Matches(TweenBase tween, object targetOrId) => Equals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    /// <summary>Adds the target of every running tween to <paramref name="into"/> (for checks of what stands still).</summary>
    public static void CollectTargets(HashSet<object> into)
    {
        foreach (var tween in running)
        {
            if (tween.IsKilled)
                continue;
            if (tween.Target != null)
                into.Add(tween.Target);
            (tween as Sequence)?.CollectNestedTargets(into);
        }
    }

    internal static T Add<T>(T tween)
        where T : TweenBase
    {
        running.Add(tween);
        tween.listed = true;
        return tween;
    }

    /// <summary>A tween placed in a sequence is driven by it and leaves the free-standing list.</summary>
    internal static void Adopt(TweenBase tween)
    {
        var i = running.LastIndexOf(tween);
        if (i >= 0)
            running.RemoveAt(i);
        tween.listed = false;
    }

    // The list as it stands, in a pooled array: a kill's callbacks may add, kill or clear tweens, and even kill
    // again (so each call has its own copy), while only those that were running are visited. Stopping a board
    // kills the tweens of each of its hundreds of tiles, among hundreds of running tweens: a new array each
    // time would be hundreds of kilobytes in one frame.
    private static (TweenBase[] Snapshot, int Count) Snapshot()
    {
        var snapshot = ArrayPool<TweenBase>.Shared.Rent(Math.Max(1, running.Count));
        running.CopyTo(snapshot);
        return (snapshot, running.Count);
    }

    // Drops the dead tweens, and the kept ones that have completed or are paused, in place.
    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsKilled || (tween.keep && (tween.IsComplete || !tween.IsPlaying)))
                tween.listed = false;
            else
                running[kept++] = tween;
        }

        running.RemoveRange(kept, running.Count - kept);
        killedSinceCompact = 0;
    }
}
