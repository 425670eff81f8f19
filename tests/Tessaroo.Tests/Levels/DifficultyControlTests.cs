/*
 * Checks how losses are counted per level, both by direct calls and through game events. The
 * controller is a shared singleton, so the two tests use different level numbers to keep their
 * counts apart.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class DifficultyControlTests
{
    [Fact]
    public void LossesAreCountedPerLevelSavedAtOnceAndForgottenInMemoryOnAWin()
    {
        var control = DiffcultyController.Instance;
        control.AddLevelLoseCount(9012, 1);
        control.AddLevelLoseCount(9012, 1);
        control.AddLevelLoseCount(9012, 1);
        control.AddLevelLoseCount(9013, 1);
        Assert.Equal((3, 1), (control.GetLoseCountByLevel(9012), control.GetLoseCountByLevel(9013)));

        control.RemoveLoseCountWhenLevelWin(9012);
        Assert.Equal(0, control.GetLoseCountByLevel(9012));
        Assert.True(SaveStore.HasKey(DiffcultyController.CUR_LEVEL_LOSE_COUNT_KEY));
        // Reloading brings the 3 back, because the win cleared the count in memory but left the
        // saved one.
        control.LoadLoseCount();
        Assert.Equal(3, control.GetLoseCountByLevel(9012));
    }

    [Fact]
    public void AfterInitALostLevelIsCountedAndAWonOneForgottenOnceEachHoweverOftenInitRuns()
    {
        var control = DiffcultyController.Instance;
        control.Init();
        // A second Init must not subscribe again, or the two losses below would count as four.
        control.Init();
        EventManager.Send(new GameEvents.GameLose(9021));
        EventManager.Send(new GameEvents.GameLose(9021));
        Assert.Equal(2, control.GetLoseCountByLevel(9021));

        EventManager.Send(new GameEvents.GameWin(9021));
        Assert.Equal(0, control.GetLoseCountByLevel(9021));
    }
}
