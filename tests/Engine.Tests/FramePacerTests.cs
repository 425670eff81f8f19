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
    public void FastFramesBankNoTimeAndALongPauseIsNotCaughtUp()
    {
        var pacer = new FramePacer();
        for (var i = 0; i < 10; i++)
            Assert.Equal(1, pacer.Steps(0.005));
        Assert.Equal(1, pacer.Steps(1 / 60.0));
        Assert.Equal(FramePacer.MaxSteps, pacer.Steps(5));
        Assert.Equal(1, pacer.Steps(1 / 60.0));
    }
}
