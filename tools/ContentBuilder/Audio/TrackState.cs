/*
 * Turns the note words of one track into NoteEvents laid end to end in beats. ScoreParser makes
 * one state per track and feeds it words in playing order, repeats included: notes, chords and
 * rests go to Note, bar lines to CheckBar. Position and sticky length carry over from call to
 * call, so the order of calls decides where each note lands.
 */
using System.Globalization;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>Where a track has got to while its notes are read: position and sticky length, in beats.</summary>
internal sealed class TrackState(string instrument, double start, double velocity, double? meter, string file)
{
    private readonly double origin = start;
    /// <summary>
    /// Measured in bars, not beats; it absorbs the rounding of summed lengths such as 1/3.
    /// </summary>
    private const double Tolerance = 1e-6;
    private double position = start;
    private double length = 1;

    public string File { get; } = file;

    /// <summary>A bar line must fall on a whole number of bars from the track's start.</summary>
    public void CheckBar(int line)
    {
        if (meter is not { } beats)
            return;
        // Counted from the track's own start: with "at 2" and a meter of 4, bar lines fit at beats
        // 2, 6 and 10.
        var bars = (position - origin) / beats;
        if (Math.Abs(bars - Math.Round(bars)) > Tolerance)
            throw new ContentException(File, line, $"bar line at beat {position - origin:0.###} of the track is not on a bar of {beats} beats");
    }

    public void Note(string token, int line, List<NoteEvent> notes)
    {
        // The pitch, then ":length" and "@velocity" in either order.
        var marks = token.IndexOfAny([':', '@']);
        var text = marks < 0 ? token : token[..marks];
        // Starts afresh from the track's velocity for each word, whereas a length mark stays in
        // force.
        var noteVelocity = velocity;
        while (marks >= 0)
        {
            var next = token.IndexOfAny([':', '@'], marks + 1);
            var value = next < 0 ? token[(marks + 1)..] : token[(marks + 1)..next];
            if (token[marks] == ':')
                length = Beats(value, token, line);
            else
                noteVelocity = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v is > 0 and <= 1
                    ? v
                    : throw new ContentException(File, line, $"'{token}': a velocity is above 0 and at most 1");
            marks = next;
        }

        // A rest adds no event, but its length mark has been read, so "r:1/2" also shortens the
        // notes after it.
        if (text != "r")
        {
            foreach (var pitch in text.Split('+'))
                notes.Add(new NoteEvent(position, length, Frequency(pitch, token, line), noteVelocity, instrument, line));
        }

        // Moves once per word, so the pitches of a chord share one start.
        position += length;
    }

    private double Beats(string text, string token, int line)
    {
        var slash = text.IndexOf('/');
        double value;
        if (slash > 0)
        {
            // The single & runs both parses, so that bottom is assigned even when the first fails.
            var ok = double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
                & double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom);
            // NaN fails the check below, which rejects every bad length in one place.
            value = ok && bottom > 0 ? top / bottom : double.NaN;
        }
        else
        {
            value = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
        }

        return value > 0 && double.IsFinite(value) ? value : throw new ContentException(File, line, $"'{token}': a length is a number of beats above zero");
    }

    /// <summary>Equal temperament from A4 = 440 Hz.</summary>
    public double Frequency(string pitch, string token, int line)
    {
        if (pitch.Length >= 2 && "CDEFGAB".IndexOf(pitch[0]) is var letter and >= 0)
        {
            int[] steps = [0, 2, 4, 5, 7, 9, 11];
            var semitone = steps[letter];
            var k = 1;
            for (; k < pitch.Length && pitch[k] is '#' or 'b'; k++)
                semitone += pitch[k] == '#' ? 1 : -1;
            if (int.TryParse(pitch[k..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) && octave is >= 0 and <= 9)
            {
                // C4 gives 60 and A4 gives 69, hence 440 Hz; Cb4 gives 59, the same pitch as B3.
                var midi = 12 * (octave + 1) + semitone;
                return 440 * Math.Pow(2, (midi - 69) / 12.0);
            }
        }

        throw new ContentException(File, line, $"'{token}': '{pitch}' is not a note (like C4, F#3, Bb5) or a rest (r)");
    }
}
