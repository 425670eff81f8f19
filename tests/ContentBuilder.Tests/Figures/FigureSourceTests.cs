/*
 * Feeds FigureSource.Read one small figure and checks both what it bakes and how it refuses
 * mistakes. The first test reads Good as it stands and compares parts, keys, eases, events and the
 * sprite swap list. The second makes one text replacement in Good per row and expects a
 * ContentException that names the file and the line. The replacements and line numbers depend on
 * Good's exact text and layout, so an edit there has to be carried into the rows.
 */
using Tessaroo.ContentBuilder.Figures;
using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.ContentBuilder.Tests.Figures;

public sealed class FigureSourceTests
{
    private static readonly HashSet<string> Pictures = ["body", "arm", "eyes_open", "eyes_shut"];

    private const string Good = """
        {
          "atlas": "atlas_figures",
          "parts": [
            { "name": "body", "sprite": "body", "x": 10, "y": 20, "scale": 2 },
            { "name": "arm", "parent": "body", "sprite": "arm", "x": 30, "rotation": 15 },
            { "name": "eyes", "parent": "body", "sprite": "eyes_open", "y": 40 }
          ],
          "clips": [
            { "name": "wave", "length": 1, "loop": true,
              "tracks": [
                { "part": "arm", "property": "rotation", "keys": [[0, 0], [0.5, 90, "OutBack"], [1, 0]] },
                { "part": "body", "property": "scale", "keys": [[0, 1], [0.5, 1.5]] },
                { "part": "body", "property": "x", "keys": [[0.2, -10]] },
                { "part": "eyes", "property": "sprite", "keys": [[0, "eyes_shut"], [0.1, "eyes_open"]] }
              ],
              "events": [[0.5, "top"], [1, "end"]] }
          ]
        }
        """;

    [Fact]
    public void AFigureBakesWithItsOffsetsAddedToTheSetupPoseAndItsPartsByPath()
    {
        var figure = FigureSource.Read("fox.json", Good, "fox", "atlas_figures", Pictures);

        Assert.Equal("Assets/VazoZero/GameRes/Atlas/atlas_figures.spriteatlas", figure.Atlas);
        Assert.Equal(["body", "body/arm", "body/eyes"], figure.Parts.Select(p => p.Path));
        Assert.Equal((2f, 2f), (figure.Parts[0].ScaleX, figure.Parts[0].ScaleY));
        var wave = Assert.Single(figure.Clips);
        Assert.True(wave.Loop);
        Assert.Equal([new FigureEventData(0.5f, "top"), new FigureEventData(1, "end")], wave.Events);

        // Single makes each lookup fail unless exactly one baked track has that path and property.
        float[] Values(string path, ClipProperty property) =>
            [.. wave.Tracks.Single(t => t.Path == path && t.Property == property).Keys.Select(k => k.Value)];
        // Rotation keys are added to the part's setup angle: 0, 90, 0 on 15 gives 15, 105, 15.
        Assert.Equal([15f, 105f, 15f], Values("body/arm", ClipProperty.Rotation));
        // Scale keys multiply the setup scale instead: 1 and 1.5 on 2 give 2 and 3, and the one
        // source track bakes into both ScaleX and ScaleY.
        Assert.Equal([2f, 3f], Values("body", ClipProperty.ScaleX));
        Assert.Equal([2f, 3f], Values("body", ClipProperty.ScaleY));
        // The key of -10 is added to the body's x of 10.
        Assert.Equal([0f], Values("body", ClipProperty.X));
        Assert.Equal(Ease.OutBack, wave.Tracks.Single(t => t.Property == ClipProperty.Rotation).Keys[1].Ease);

        // Sprite keys pick from the figure's swap list, which also holds the part's own sprite to go back to.
        Assert.Equal(["eyes_shut", "eyes_open"], figure.Sprites);
        // Values are indexes into the swap list: 0 is eyes_shut and 1 is eyes_open.
        Assert.Equal([0f, 1f], Values("body/eyes", ClipProperty.Sprite));
    }

    /// <summary>
    /// Each row is the text to find, its replacement, the expected line and a piece of the message.
    /// The last row drops a comma to make the JSON itself invalid; its empty message matches
    /// anything, so only the file and line are checked. An event at 0 is refused, while Good's
    /// event at 1, the clip's very end, is accepted.
    /// </summary>
    [Theory]
    [InlineData("\"sprite\": \"arm\", \"x\": 30", "\"sprite\": \"leg\", \"x\": 30", 5, "no sprite \"leg\"")]
    [InlineData("\"parent\": \"body\", \"sprite\": \"arm\"", "\"parent\": \"eyes\", \"sprite\": \"arm\"", 5, "no part listed before")]
    [InlineData("[0.5, 90, \"OutBack\"]", "[1.5, 90, \"OutBack\"]", 11, "outside the clip's 1 s")]
    [InlineData("[[0, 0], [0.5, 90, \"OutBack\"], [1, 0]]", "[[0, 0], [0.5, 90], [0.4, 0]]", 11, "time order")]
    [InlineData("[0.5, 90, \"OutBack\"]", "[0.5, 90, \"Wobbly\"]", 11, "no ease")]
    [InlineData("\"property\": \"x\"", "\"property\": \"depth\"", 13, "no property")]
    [InlineData("[[0.5, \"top\"]", "[[0, \"top\"]", 16, "outside (0, 1]")]
    [InlineData("\"loop\": true,", "\"loop\": true, \"speed\": 2,", 9, "means nothing here")]
    [InlineData("{ \"part\": \"body\", \"property\": \"x\"", "{ \"part\": \"tail\", \"property\": \"x\"", 13, "no part \"tail\"")]
    [InlineData("\"length\": 1,", "\"length\": 1", 9, "")]
    public void ABadFigureIsRefusedAtItsLine(string find, string replace, int line, string message)
    {
        // Replace leaves the text unchanged when it finds nothing, so this shows a stale row for
        // what it is before the reader runs.
        Assert.Contains(find, Good);
        var e = Assert.Throws<ContentException>(() => FigureSource.Read("fox.json", Good.Replace(find, replace), "fox", "atlas_figures", Pictures));
        Assert.Equal(("fox.json", line), (e.File, e.Line));
        Assert.Contains(message, e.Message);
    }
}
