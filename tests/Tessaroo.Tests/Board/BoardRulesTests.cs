/*
 * Checks the board's rules as plain calculations: each row of data goes straight into one static
 * method and its result is compared, with no game launched and no state shared between rows. The
 * rows cover where a tapped tile enters the bar, when the bar is lost, the score's fill and stars,
 * the number of question marks and the scaling of sprites.
 */
using Tessaroo.Game;

namespace Tessaroo.Tests.Board;

/// <summary>
/// A new tile goes behind the last of its kind, but at the bar's end once three of that kind are
/// there. For a loss, complete triples take no room: 1,1,1,1,2,3,4,5,6 counts as 9 - 3 = 6, under a
/// capacity of 7.
/// </summary>
public sealed class BoardRulesTests
{
    // bar (kinds, left to right), tapped kind -> its place
    [Theory]
    [InlineData(new short[] { }, 1, 0)]
    [InlineData(new short[] { 1, 2 }, 1, 1)]
    [InlineData(new short[] { 1, 1, 2 }, 1, 2)]
    [InlineData(new short[] { 1, 1, 1 }, 1, 3)]
    [InlineData(new short[] { 1, 2, 3 }, 4, 3)]
    [InlineData(new short[] { 2, 1, 1, 1, 1, 3 }, 1, 6)]
    public void ATileGoesBesideItsKindUnlessATripleOfItIsStillThere(short[] bar, short kind, int place) =>
        Assert.Equal(place, SlotBar.InsertIndex(bar, kind));

    // bar with the tapped tile, capacity -> lost
    [Theory]
    [InlineData(new short[] { 1, 1, 1, 2, 3, 4, 5 }, 7, false)]
    [InlineData(new short[] { 1, 1, 2, 2, 3, 3, 4 }, 7, true)]
    [InlineData(new short[] { 1, 1, 2, 2, 3, 3, 4 }, 8, false)]
    [InlineData(new short[] { 1, 1, 2, 2, 3, 3, 4, 5 }, 8, true)]
    [InlineData(new short[] { 1, 1, 1, 1, 2, 3, 4, 5, 6 }, 7, false)]
    [InlineData(new short[] { 1, 1, 1, 1, 2, 3, 4, 5, 6, 7, 8 }, 7, true)]
    public void OnlyKindsShortOfATripleFillTheBar(short[] bar, int capacity, bool full) =>
        Assert.Equal(full, SlotBar.IsFull(bar, capacity));

    // score, thresholds -> fill, stars
    [Theory]
    [InlineData(90, 100, 200, 300, 0.3f, 0)]
    [InlineData(100, 100, 200, 300, 0.3333f, 1)]
    [InlineData(120, 100, 200, 300, 0.4f, 1)]
    [InlineData(190, 100, 200, 300, 0.6333f, 1)]
    [InlineData(200, 100, 200, 300, 0.6667f, 2)]
    [InlineData(270, 100, 200, 300, 0.9f, 2)]
    [InlineData(300, 100, 200, 300, 1f, 3)]
    [InlineData(0, 10, 20, 30, 0f, 0)]
    [InlineData(30, 10, 20, 30, 1f, 3)]
    [InlineData(0, 0, 0, 0, 1f, 3)]
    public void EachStarFillsAThirdOfTheBar(int score, int s1, int s2, int s3, float fill, int stars)
    {
        // With evenly spaced thresholds the fill equals score over the third one, as 120 / 300 =
        // 0.4; reaching a threshold exactly earns its star. Thresholds of zero give a full bar,
        // not a division by zero.
        var (rate, reached) = ScoreComputer.StarRate(score, s1, s2, s3);
        Assert.Equal(fill, rate, 3);
        Assert.Equal(stars, reached);
    }

    // board entries, level, rate -> question marks
    [Theory]
    [InlineData(36, 1, 1f, 3)]
    [InlineData(36, 49, 0.8f, 2)]
    [InlineData(36, 50, 1f, 5)]
    [InlineData(100, 60, 0.9f, 13)]
    [InlineData(9, 50, 1f, 1)]
    [InlineData(9, 10, 1f, 0)]
    public void AShareOfTheBoardWouldHideItsKind(int entries, int level, float rate, int marks) =>
        Assert.Equal(marks, VazoZeroManager.QuestionMarkCount(entries, level, rate));

    // A 10.8 x 19.2 view; mode, picture's width over height, sprite's world size -> scale factor (0: none)
    [Theory]
    [InlineData(SpriteAdapter.FillMode.MatchHeight, 1f, 5f, 4f, 4.8f)]
    [InlineData(SpriteAdapter.FillMode.MatchWidth, 1f, 5f, 4f, 2.16f)]
    [InlineData(SpriteAdapter.FillMode.ShowAll, 1f, 5f, 4f, 2.16f)]
    [InlineData(SpriteAdapter.FillMode.ShowAll, 0.5f, 2f, 4f, 4.8f)]
    [InlineData(SpriteAdapter.FillMode.ExpandFull, 1f, 5f, 4f, 4.8f)]
    [InlineData(SpriteAdapter.FillMode.ExpandFull, 0.5f, 2f, 4f, 5.4f)]
    [InlineData(SpriteAdapter.FillMode.MatchHeight, 1f, 0f, 4f, 0f)]
    public void AnAdaptedSpriteMatchesTheViewAsItsModeSays(SpriteAdapter.FillMode mode, float ratio, float width, float height, float factor)
    {
        // The view's sides over the sprite's give 10.8 / 2 = 5.4 and 19.2 / 4 = 4.8: ShowAll takes
        // the smaller, ExpandFull the larger.
        var f = SpriteAdapter.Factor(mode, 10.8f, 19.2f, ratio, new System.Numerics.Vector2(width, height));
        // A null factor is compared as 0, the answer expected for a sprite of zero width even when
        // only height is matched.
        Assert.Equal(factor, f ?? 0, 3);
    }
}
