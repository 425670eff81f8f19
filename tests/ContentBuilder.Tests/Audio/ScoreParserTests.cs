/*
 * Pins down the score language through ScoreParser.Parse. One score uses most of the notation at
 * once and is compared with a hand-worked list of notes; a table of broken scores then checks that
 * each error names the path, the line and the cause. Parse takes the path as an argument and only
 * reports it, so no files are needed.
 */
using Tessaroo.ContentBuilder.Audio;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tests.Audio;

public sealed class ScoreParserTests
{
    private const string Head = "effect\ninstrument m marimba\n";

    [Fact]
    public void ReadsNotesChordsLengthsVelocitiesRepeatsAndBars()
    {
        var score = ScoreParser.Parse(
            """
            music           # stereo, looped
            tempo 120
            meter 2
            loop 8
            ending mp3
            instrument m marimba hardness=0.7
            track m at 1 vel 0.5
              A4:1/2 C4+E4 r:1 |
              repeat 2
                F#5:1@0.9 Bb3
              end
            end
            """,
            "tune", "audio/tune.score");

        Assert.True(score.IsMusic);
        // 120 beats a minute make 0.5 seconds a beat.
        Assert.Equal(("mp3", 0.5, 8.0), (score.AddressEnding, score.SecondsPerBeat, score.LoopBeats));
        Assert.Equal(0.7, score.Instruments["m"]["hardness"]);
        Assert.Equal(1.4, score.Instruments["m"]["decay"]); // a default filled in
        // The track starts at beat 1. A4 lasts half a beat, and the chord after it inherits that
        // length, both its notes starting at 1.5. The rest runs from 2 to 3, where the bar line
        // fits because two beats have passed since the track began. Bb3 inherits the length 1 from
        // F#5 but not its velocity 0.9, falling back to the track's 0.5. The second pass of the
        // repeat starts at 5.
        var expected = new (double Start, double Beats, double Hz, double Velocity)[]
        {
            (1, 0.5, 440, 0.5), (1.5, 0.5, 261.63, 0.5), (1.5, 0.5, 329.63, 0.5),
            (3, 1, 739.99, 0.9), (4, 1, 233.08, 0.5), (5, 1, 739.99, 0.9), (6, 1, 233.08, 0.5),
        };
        Assert.Equal(expected, score.Notes.Select(n => (n.StartBeat, n.Beats, Math.Round(n.Frequency, 2), n.Velocity)));
    }

    [Theory]
    [InlineData("instrument m marimba\ntrack m\nC4\nend", 1, "effect' or 'music")]
    [InlineData(Head + "tempo 0\ntrack m\nC4\nend", 3, "above zero")]
    [InlineData(Head + "tempo 90\ntempo 80\ntrack m\nC4\nend", 4, "twice")]
    [InlineData(Head + "instrument k kazoo\n", 3, "unknown kind 'kazoo'")]
    [InlineData(Head + "instrument k bell ring=2\n", 3, "unknown key 'ring'")]
    [InlineData(Head + "instrument k bell decay=long\n", 3, "not a number")]
    [InlineData(Head + "track n\nC4\nend", 3, "'n' is not defined")]
    [InlineData(Head + "track m\nC4 H4\nend", 4, "'H4' is not a note")]
    [InlineData(Head + "track m\nC4:0\nend", 4, "a length")]
    [InlineData(Head + "track m\nC4@1.5\nend", 4, "a velocity")]
    [InlineData(Head + "meter 4\ntrack m\nC4:3 |\nend", 5, "not on a bar")]
    [InlineData(Head + "track m\nC4\n", 3, "no 'end'")]
    [InlineData(Head + "track m\nrepeat 0\nC4\nend\nend", 4, "a count")]
    [InlineData(Head + "end", 3, "without a track")]
    [InlineData(Head + "loop 4\ntrack m\nC4\nend", 3, "only music loops")]
    [InlineData("music\ninstrument m marimba\ntrack m\nC4\nend", 5, "loop length")]
    [InlineData(Head + "peak 2\ntrack m\nC4\nend", 3, "below zero")]
    [InlineData(Head + "track m\nr:4\nend", 5, "plays no notes")]
    [InlineData(Head + "volume 3", 3, "unknown word")]
    public void ABadScoreNamesItsFileAndLine(string text, int line, string message)
    {
        var error = Assert.Throws<ContentException>(() => ScoreParser.Parse(text, "bad", "audio/bad.score"));
        Assert.Equal(("audio/bad.score", line), (error.File, error.Line));
        // Only a fragment is compared, so the rest of a message can be reworded freely.
        Assert.Contains(message, error.Message);
    }
}
