/*
 * Drives the tween engine by hand and checks timing, order of callbacks, loops, killing and
 * allocation. Tweens keeps its running tweens in static state, which is reset before and after
 * each test. Creating a tween only registers it; values move and callbacks fire as Run feeds
 * Tweens.Update with frames of a sixtieth of a second. Expected values therefore allow for a frame
 * more or less.
 */
using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine.Tests;

[Collection(EngineState.Name)]
public sealed class TweenTests : IDisposable
{
    private const float Frame = 1f / 60;

    public TweenTests() => EngineState.Reset();

    public void Dispose() => EngineState.Reset();

    [Fact]
    public void StartValueIsReadWhenTheDelayHasPassed()
    {
        var value = 0f;
        // The delay ends after value was set to 5, so the tween runs from 5 to 10. The three runs
        // make 61 frames, about 1.017 seconds, of which 0.517 lie after the delay: 5 + 5 * 0.517
        // is about 7.58.
        Tweens.To(() => value, v => value = v, 10f, 1f).Delay(0.5f).Ease(Ease.Linear);
        Run(0.25f);
        value = 5;
        Run(0.25f + Frame);
        Run(0.5f);
        Assert.InRange(value, 7.3f, 7.7f);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f);
        Run(0.5f);
        // OutQuad gives 0.75 halfway, well apart from the 0.5 of a linear ease.
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), value, 2);
    }

    [Fact]
    public void SequencePlacesAppendJoinWaitAndCallbacksOnOneTimeline()
    {
        var log = new List<string>();
        float a = 0, b = 0;
        // On the timeline a runs from 0 to 0.5 and b, joined to it, from 0 to 0.25. The wait lasts
        // until 0.75, where "then" and "done" follow. At 0.3 seconds only b has finished; at 0.8
        // everything has.
        Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() => log.Add("b")))
            .Wait(0.25f)
            .Then(() => log.Add("then"))
            .OnComplete(() => log.Add("done"));
        Run(0.3f);
        Assert.Equal(["b"], log);
        Run(0.5f);
        Assert.Equal(["b", "a", "then", "done"], log);
    }

    [Fact]
    public void EmptySequenceAndZeroLengthTweenStillComplete()
    {
        var done = 0;
        var value = 0f;
        Tweens.Sequence().OnComplete(() => done++);
        Tweens.To(() => value, v => value = v, 3f, 0f).OnComplete(() => done++);
        Run(Frame);
        Assert.Equal((2, 3f), (done, value));
    }

    [Fact]
    public void KillAllFromInsideACallbackStopsEverythingElse()
    {
        float a = 0, b = 0;
        // The callback kills all tweens at about 0.1 seconds, while the update is under way. Had b
        // lived on, it would stand near 0.5 at the end.
        Tweens.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() => Tweens.KillAll());
        Tweens.To(() => b, v => b = v, 1f, 1f).Ease(Ease.Linear);
        Run(0.5f);
        Assert.Equal(1f, a);
        Assert.InRange(b, 0.05f, 0.2f);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    [InlineData(LoopType.Incremental, 1.25f)]
    public void LoopsRepeatByTheirType(LoopType type, float expected)
    {
        // 1.25 seconds is a quarter into the second loop: Restart begins again at 0, Yoyo runs
        // back from 1, and Incremental goes on upwards from 1.
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).Ease(Ease.Linear).Loops(3, type);
        Run(1.25f);
        Assert.Equal(expected, value, 1);
    }

    [Fact]
    public void TweenOfADestroyedNodeDiesQuietly()
    {
        var node = new Node("moving");
        var tween = node.MoveTo(new Vector3(5, 0, 0), 1f);
        Run(0.2f);
        World.Destroy(node, immediate: true);
        // The update after the destruction must neither throw nor move the node; it is where the
        // tween may notice that its node is gone.
        Run(0.2f);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void KeptTweenLeavesTheListWhenDoneAndReplaysWithoutAllocating()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).Ease(Ease.Linear).Keep().Paused();
        Run(Frame);
        Assert.Equal((0, 0f), (Tweens.RunningCount, value));

        tween.Restart();
        Assert.Equal(1, Tweens.RunningCount);
        Run(0.6f);
        // A kept tween leaves the running list on completion but is not killed, which is what
        // allows Restart to use it again.
        Assert.Equal((0, 1f, false), (Tweens.RunningCount, value, tween.IsKilled));

        // Once more to warm up, then a whole replay must not allocate.
        tween.Restart();
        Run(0.6f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        tween.Restart();
        Run(0.25f);
        // Stored now and checked later, since an assertion between the two readings could allocate
        // and spoil the measurement.
        var midway = value;
        Run(0.35f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(midway, 0.4f, 0.6f);
        Assert.Equal((0, 1f), (Tweens.RunningCount, value));
    }

    [Fact]
    public void KillingByTargetAmongManyTweensAllocatesNothingAndVisitsOnlyThoseRunning()
    {
        var target = new object();
        var value = 0f;
        var (late, other) = (0f, 0f);
        for (var i = 0; i < 300; i++)
            Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(i % 3 == 0 ? target : "other");
        // Runs the kill once before measuring, so that first-call costs stay out of the count.
        Tweens.Kill("nothing");
        var before = GC.GetAllocatedBytesForCurrentThread();
        var killed = Tweens.Kill(target);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Of 300 tweens, those whose index divides by 3 carry the target: 100.
        Assert.Equal(100, killed);

        // A completion inside a kill may kill others and start new ones: the new one, though it has the same target, runs on.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(target).OnComplete(() =>
        {
            Tweens.Kill("other");
            Tweens.To(() => late, v => late = v, 1f, 0.1f).SetTarget(target);
        });
        Tweens.To(() => other, v => other = v, 1f, 1f).SetTarget("other");
        // Returns 1 for the tween of the target alone; those the callback kills under "other" are
        // not counted, and the one it starts is spared. After 0.2 seconds that one has reached 1,
        // and nothing is left running.
        Assert.Equal(1, Tweens.Kill(target, complete: true));
        Run(0.2f);
        Assert.Equal((1f, 0f, 0), (late, other, Tweens.RunningCount));
    }

    [Fact]
    public void AKillOrAQuestionOfATargetReachesTweensPlacedInSequencesWhileTheSequencePlaysOn()
    {
        var target = new object();
        float slid = 0, other = 0;
        var slides = 0;
        var done = 0;
        Tweens.Sequence()
            .Join(Tweens.To(() => slid, v => slid = v, 1f, 0.5f).Ease(Ease.Linear).SetTarget(target).OnComplete(() => slides++))
            .Join(Tweens.Sequence().Append(Tweens.To(() => other, v => other = v, 1f, 0.5f).SetTarget("inner")))
            .OnComplete(() => done++);
        Run(0.25f);
        Assert.True(Tweens.IsTweening(target));
        Assert.True(Tweens.IsTweening("inner"));
        var targets = new HashSet<object>();
        Tweens.CollectTargets(targets);
        Assert.Contains(target, targets);

        Assert.Equal(1, Tweens.Kill(target));
        var stopped = slid;
        Run(0.5f);
        Assert.False(Tweens.IsTweening(target));
        // The killed part stays where it was and its completion is not called, yet the sequence
        // keeps its length, finishes the nested part and completes once.
        Assert.Equal((stopped, 0, 1f, 1), (slid, slides, other, done));
    }

    /// <summary>
    /// Steps whole frames, so a part of a frame counts as one. The small margin absorbs float
    /// rounding: 0.25 seconds must give 15 frames, not a sixteenth from an accumulated error.
    /// </summary>
    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            Tweens.Update(Frame);
    }
}
