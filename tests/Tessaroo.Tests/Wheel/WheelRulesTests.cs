/*
 * Pins the wheel's arithmetic without a game: how a win lowers a slot's weight and raises its
 * prize, which slot a roll picks, and how a prize is written on the wheel.
 */
using VazoZero.Scripts.Wheel;

namespace Tessaroo.Tests.Wheel;

public sealed class WheelRulesTests
{
    /// <summary>
    /// The loss depends on the slot: 70 for slot 1, 30 for slot 7, 20 for slots 0 and 4. Slot 1 at
    /// 60 would reach -10 and is held at 1, so a won slot can still be drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 130)]
    [InlineData(1, 130, 60)]
    [InlineData(1, 60, 1)]
    [InlineData(7, 100, 70)]
    [InlineData(0, 100, 80)]
    [InlineData(4, 50, 30)]
    [InlineData(3, 15, 1)]
    [InlineData(5, 1, 1)]
    public void AWonSlotLosesWeightButNeverFallsBelowOne(int slot, int weight, int after) =>
        Assert.Equal(after, WheelRules.Lowered(slot, weight));

    [Theory]
    [InlineData(1, 50, 150)]
    [InlineData(7, 150, 250)]
    [InlineData(0, 1, 2)]
    [InlineData(6, 3, 4)]
    [InlineData(4, -1, -1)]
    public void PrizesGrowByTheirStepAndTheUpSlotStaysUp(int slot, int count, int after) =>
        Assert.Equal(after, WheelRules.Grown(slot, count));

    /// <summary>
    /// Slots take consecutive ranges of the roll: slot 0 has weight 100 and takes 0 to 99, slot 1
    /// has 200 and takes 100 to 299. The total is 850, so 849 is the last roll.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(500, 4)]
    [InlineData(549, 4)]
    [InlineData(550, 5)]
    [InlineData(849, 7)]
    public void EachSlotTakesItsWeightsShareOfTheRoll(int roll, int slot)
    {
        var weights = WheelRules.FreshWeights();
        Assert.Equal(850, WheelRules.Total(weights));
        Assert.Equal(slot, WheelRules.Draw(weights, roll));
    }

    [Fact]
    public void ASlotWithoutWeightIsNeverDrawn()
    {
        var weights = WheelRules.FreshWeights();
        weights[0] = 0;
        // Roll 0 would normally pick slot 0, but a weight of zero leaves it an empty range, so
        // slot 1 takes the roll.
        Assert.Equal(1, WheelRules.Draw(weights, 0));
    }

    [Theory]
    [InlineData(1, 50, "50")]
    [InlineData(7, 350, "350")]
    [InlineData(4, -1, "UP")]
    [InlineData(0, 3, "x3")]
    public void SlotsShowCoinsAsANumberToolsWithAnXAndUpAsUp(int slot, int count, string text) =>
        Assert.Equal(text, WheelRules.CountText(slot, count));
}
