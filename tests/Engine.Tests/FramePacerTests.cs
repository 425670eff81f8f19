using Tessaroo.Engine.Timing;

namespace Tessaroo.Engine.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(1 / 60.0, 1)]
    [InlineData(0.004, 1)]
    [InlineData(2 / 60.0, 2)]
    [InlineData(0.3, FramePacer.MaxSteps)]
    public void AFrameRunsTheStepsItsRealTimeHolds(double seconds, int steps) =>
        Assert.Equal(steps, new FramePacer().Steps(seconds));

    [Fact]
    public void SlowFramesKeepGameTimeWithTheWallClock()
    {
        var pacer = new FramePacer();
        var steps = 0;
        for (var i = 0; i < 120; i++)
            steps += pacer.Steps(0.025);
        // Three real seconds of 25 ms frames are three game seconds, not two.
        Assert.InRange(steps, 179, 180);
    }

    [Fact]
    public void FastFramesBankNoTimeAndALongFrameIsRunByTheNext()
    {
        var pacer = new FramePacer();
        for (var i = 0; i < 10; i++)
            Assert.Equal(1, pacer.Steps(0.005));
        Assert.Equal(1, pacer.Steps(1 / 60.0));
        // A 125 ms frame holds seven and a half steps: four now, the rest in the fast frames after it.
        Assert.Equal(FramePacer.MaxSteps, pacer.Steps(0.125));
        Assert.Equal(3, pacer.Steps(0.005));
        Assert.Equal(1, pacer.Steps(0.005));
    }

    [Fact]
    public void ALongStallIsCaughtUpOnlyAQuarterSecond()
    {
        var pacer = new FramePacer();
        var steps = pacer.Steps(5);
        for (var more = pacer.Steps(0); more > 1; more = pacer.Steps(0))
            steps += more;
        // A quarter-second of steps in all, then the game goes on from the wall clock's now.
        Assert.Equal(15, steps);
        Assert.Equal(1, pacer.Steps(1 / 60.0));
    }
}
