/*
 * Checks how a line of board text is parsed into state, bar and tiles, and which tile Pick then
 * chooses.
 */
using Tessaroo.Playtest.Commands;

namespace Tessaroo.Tests.App;

public class BoardLineTests
{
    /// <summary>
    /// The starred tile wins while guiding. Otherwise the bar 5,3,3 holds two 3s, so the 3 is
    /// picked; with an empty bar, the kind that lies twice, 7, gives its first tile.
    /// </summary>
    [Theory]
    [InlineData("Running guiding bar= tiles=3@10,20 5@30,40* 3@50,60", 30, 40)]
    [InlineData("Running free bar=5,3,3 tiles=5@10,20 3@30,40 7@50,60", 30, 40)]
    [InlineData("Running free bar= tiles=5@10,20 7@30,40 7@50,60", 30, 40)]
    public void APickFollowsTheTutorialThenTheBarThenTheCommonestKind(string line, int x, int y)
    {
        var pick = BoardLine.Parse(line).Pick();
        Assert.Equal((x, y), (pick.X, pick.Y));
    }

    [Fact]
    public void ALineWithoutTilesReadsAsABoardWithNothingToTap()
    {
        var board = BoardLine.Parse("Win free bar=2,2 tiles=");
        Assert.Equal("Win", board.State);
        Assert.Equal([2, 2], board.Bar);
        Assert.Empty(board.Tiles);
        Assert.Equal("", BoardLine.Parse("").State);
    }
}
