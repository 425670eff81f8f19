/*
 * Holds the packer to its promises in two ways. A seeded random run fills a page and checks
 * coverage, bounds and every pair for overlap, and a small page is filled by hand until nothing
 * fits.
 */
using Tessaroo.ContentBuilder.Art;

namespace Tessaroo.ContentBuilder.Tests.Art;

public sealed class MaxRectsPackerTests
{
    [Fact]
    public void PlacedRectanglesStayOnThePageAndNeverOverlap()
    {
        // A fixed seed repeats the same sizes, so a failure can be reproduced.
        var random = new Random(7);
        var packer = new MaxRectsPacker(512, 512);
        var placed = new List<MaxRectsPacker.Rect>();
        for (var i = 0; i < 400; i++)
        {
            if (packer.Insert(random.Next(4, 90), random.Next(4, 90)) is { } rect)
                placed.Add(rect);
        }

        Assert.True(placed.Sum(r => r.W * r.H) > 512 * 512 * 0.75, "the page should end up mostly full");
        Assert.All(placed, r => Assert.True(r is { X: >= 0, Y: >= 0, Right: <= 512, Bottom: <= 512 }));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].Intersects(placed[j]), $"{placed[i]} overlaps {placed[j]}");
        }
    }

    [Fact]
    public void AFullPageRefusesAndAnExactFitIsTaken()
    {
        var packer = new MaxRectsPacker(100, 50);

        Assert.NotNull(packer.Insert(50, 50));
        // Only 50 of the 100 units of width are left, so 51 is refused. The refusal must leave the
        // free space intact, as the next insert takes exactly that half.
        Assert.Null(packer.Insert(51, 10));
        Assert.Equal(new MaxRectsPacker.Rect(50, 0, 50, 50), packer.Insert(50, 50));
        Assert.Null(packer.Insert(1, 1));
    }
}
