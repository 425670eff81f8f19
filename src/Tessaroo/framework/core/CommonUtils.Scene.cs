using System.Collections;
using System.Numerics;
using R3;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;

namespace Corvane;

public static partial class CommonUtils
{
    /// <summary>Runs a frame-spanning routine on the main thread, resumed once a frame until it ends.</summary>
    public static Routines.Routine StartCoroutine(IEnumerator routine) => Routines.Start(routine);

    /// <summary>Calls the action once, <paramref name="delaySecs"/> game seconds later; never cancelled.</summary>
    public static void DealyExec(float delaySecs, Action delayAction) =>
        Observable.Timer(TimeSpan.FromSeconds(delaySecs)).Subscribe(_ => delayAction());

    /// <summary>
    /// Calls back once every given tween has completed (at once when none is given). Taking over each tween's
    /// completion callback, it replaces any set before; a tween killed before it completes never reports.
    /// </summary>
    public static void WhenAllComplete(List<TweenBase?> tweens, Action callback)
    {
        var waiting = tweens.OfType<TweenBase>().ToList();
        if (waiting.Count == 0)
        {
            callback();
            return;
        }

        var left = waiting.Count;
        foreach (var tween in waiting)
        {
            tween.OnCompleteAsObservable().Subscribe(_ =>
            {
                if (--left == 0)
                    callback();
            });
        }
    }

    /// <summary>Whether a touch at this point of the logical screen lands on a window.</summary>
    public static bool IsPointerOverUIObject(Vector2 screenPosition) => Pointer.IsOverUI(screenPosition);
}
