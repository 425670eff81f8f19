/*
 * Pins how a board is scaled, centred and layered on the play screen, and when a higher tile
 * covers a lower one. The scale cases pass bare bounds, while the centring and border cases lay
 * out a fixture level with BoardLayout.Place and read tile centres back through placed.World. Half
 * a tile and the side depth then turn those centres into visible edges.
 */
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class BoardLayoutTests
{
    /// <summary>
    /// The first three rows land on limits: 1.15 in normal mode, 1.08 otherwise, and 0.85 for a
    /// board 4000 wide. The last gives 0.8538, just above that floor, so it shows the fitted value
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(-128, 128, -128, 128, true, 1.15f)]
    [InlineData(-128, 128, -128, 128, false, 1.08f)]
    [InlineData(-2000, 2000, -128, 128, true, 0.85f)]
    [InlineData(-448, 448, -576, 576, true, 0.8538f)]
    public void TheScaleFitsTheBoardWithinItsClamp(float minX, float maxX, float minY, float maxY, bool normal, float scale) =>
        Assert.Equal(scale, BoardLayout.ComputeScale(minX, maxX, minY, maxY, normal), 3);

    [Fact]
    public void TheBoardIsCentredBetweenTheBorders()
    {
        var level = LevelFixtures.WithLayers(6, 6);
        level.LayerPoint = [-250, 0];
        var placed = BoardLayout.Place(level, calendar: false);
        var world = placed.Layers.SelectMany((l, i) => l.Select((_, j) => placed.World(i, j))).ToList();
        // The nudge moves each centre by k, so the sum of lowest and highest carries it twice,
        // hence the 2 * k taken off below.
        var k = BoardLayout.CentringNudge(placed.Scale) / 200 * placed.Scale;

        Assert.Equal(0, world.Min(p => p.X) + world.Max(p => p.X) - 2 * k, 3);
        // What shows is centred: the faces of the outer rows, and the sides below the bottom row.
        var side = BoardLayout.TileSideDepth / 100f * placed.Scale;
        Assert.Equal(BoardFrame.Top + BoardFrame.Bottom + side, world.Min(p => p.Y) + world.Max(p => p.Y) - 2 * k, 2);
        Assert.Equal(0.23f, placed.Layers[1][0].Y - placed.Layers[0][0].Y, 4);
        Assert.Equal(0, BoardLayout.Place(level, calendar: true).LayerYShift);
    }

    // Boards as tall as the scale allows, down to its floor: what shows of them (faces, and the sides below the
    // bottom row) stays between the play screen's borders, which the screen's layout is held to.
    [Theory]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    [InlineData(9, 3)]
    [InlineData(10, 1)]
    public void ABoardTheScaleFitsShowsBetweenTheBorders(int rows, int layers)
    {
        var level = LevelFixtures.WithLayers([.. Enumerable.Repeat(6 * rows, layers)]);
        var placed = BoardLayout.Place(level, calendar: false);
        Assert.True(placed.FitScale >= BoardFrame.MinScale);
        var world = placed.Layers.SelectMany((l, i) => l.Select((_, j) => placed.World(i, j))).ToList();
        var half = ConstDefine.TILE_SIZE_REAL_POINT / 2 * placed.Scale;
        var side = BoardLayout.TileSideDepth / 100f * placed.Scale;

        Assert.InRange(world.Max(p => p.Y) + half, BoardFrame.Bottom, BoardFrame.Top + 0.005f);
        Assert.InRange(world.Min(p => p.Y) - half - side, BoardFrame.Bottom - 0.005f, BoardFrame.Top);
    }

    /// <summary>
    /// With dy 0 and scale 1, an offset of 1.2 covers and 1.222 does not, so the limit lies between
    /// them. It shrinks with the scale: 1.1 no longer covers at 0.85.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(1.28f, 0, 1, false)]
    [InlineData(1.2288f, 0, 1, false)]
    [InlineData(1.222f, 0, 1, false)]
    [InlineData(1.2f, 0, 1, true)]
    [InlineData(0.64f, 0.64f, 1, true)]
    [InlineData(1.1f, 0, 0.85f, false)]
    public void AHigherTileCoversWhenTheSquaresOverlapByAHundredth(float dx, float dy, float scale, bool covered)
    {
        var lower = new Vector3(0, 0, 0);
        var upper = new Vector3(dx, dy + 0.24f, 0);
        Assert.Equal(covered, TileCoverage.Covers(lower, 1, upper, 2, scale, 0.23f));
    }
}
