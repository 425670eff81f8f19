using Tessaroo.Engine.Storage;
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class DifficultyControlTests
{
    [Fact]
    public void Losses_are_counted_per_level_saved_at_once_and_forgotten_in_memory_on_a_win()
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
        control.LoadLoseCount();
        Assert.Equal(3, control.GetLoseCountByLevel(9012));
    }
}
