/*
 * Pins down three unrelated helpers with fixed inputs: rectangle overlap, line-break and tab
 * removal, and the date-based random number.
 */
using System.Drawing;
using Corvane;

namespace Tessaroo.Tests.Framework;

public sealed class SmallUtilityTests
{
    /// <summary>
    /// In the last case the first rectangle spans -1 to 0.5 on both axes and the second 0 to 1, so
    /// they share 0.5 by 0.5, or 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 1, 1, 2, 2, 1)]
    [InlineData(0, 0, 2, 2, 2, 0, 2, 2, 0)]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 2, 0)]
    [InlineData(0, 0, 2, 2, 3, 3, 1, 1, 0)]
    [InlineData(0, 0, 4, 4, 1, 1, 1, 2, 2)]
    [InlineData(-1, -1, 1.5f, 1.5f, 0, 0, 1, 1, 0.25f)]
    public void OverlapIsTheAreaOfTheIntersectionAndTouchingGivesNone(
        float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, float area)
    {
        var a = new RectangleF(x1, y1, w1, h1);
        var b = new RectangleF(x2, y2, w2, h2);

        Assert.Equal(area, a.GetOverlapsRectArea(b), 5);
        Assert.Equal(area, b.GetOverlapsRectArea(a), 5);
    }

    [Fact]
    public void LineBreaksAndTabsAreRemovedAndSpacesKept()
    {
        Assert.Equal("{\"a\": 1, \"b\": [2, 3]}", StringTool.RemoveSpace("{\"a\": 1,\r\n \"b\": [2, 3]}\t\n"));
    }

    [Fact]
    public void AFixedRandomNumberDependsOnTheDateAlone()
    {
        var date = new TimeTool.Date(2021, 12, 5);

        // The pinned value catches a change of formula, which the comparisons of dates below would
        // let through.
        Assert.Equal(0.7310519777, CommonUtils.GetFixedRandom(date), 9);
        Assert.Equal(CommonUtils.GetFixedRandom(new TimeTool.Date(2021, 12, 5)), CommonUtils.GetFixedRandom(date));
        Assert.NotEqual(CommonUtils.GetFixedRandom(new TimeTool.Date(2021, 12, 6)), CommonUtils.GetFixedRandom(date));
    }
}
