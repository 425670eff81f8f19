using System.Globalization;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Reads a score: one sound effect or one piece of music, as lines of plain text.
/// <code>
/// # A comment runs from a '#' that begins a word to the end of its line.
/// effect | music                      what the score is (required); effects are mono, music stereo and looped
/// tempo 76                            beats a minute (default 60, so that a beat is a second)
/// meter 4                             beats a bar: every bar line '|' must then fall on a bar's start
/// loop 64                             music only (required there): the loop's length in beats; whatever rings
///                                     past it is folded back onto the start
/// ending mp3                          the ending of the address the game asks for (wav or mp3; default wav);
///                                     the file written is always 16-bit PCM WAV
/// peak -3 | rms -27                   the level in dBFS the sound is brought to (default: effects peak -1,
///                                     music rms -26)
/// room size=0.4 damp=0.5 wet=0.2 width=1 predelay=0.01
/// instrument lead marimba hardness=0.5 pan=0.2 gain=-3
///                                     a named voice of a kind, with parameters (see Voices for kinds and keys)
/// track lead at 8 vel 0.7             notes for one instrument, from a beat (default 0), at a velocity 0..1
///   C5:1 E5:0.5 G5 r:1/2 | C5+E5+G5:2@0.9 |
///   repeat 2
///     A4:1 B4 C5 D5 |
///   end
/// end
/// </code>
/// A note is a letter, optional sharps or flats (# b) and an octave (A4 is 440 Hz); "r" is a rest; a chord
/// joins notes with '+'. ":beats" sets the length (a number or a fraction) and stays for the following notes;
/// "@velocity" sets one note's velocity. A bad score stops the build with its file and line.
/// </summary>
public static class ScoreParser
{
    private static readonly string[] RoomKeys = ["size", "damp", "wet", "width", "predelay"];

    public static Score Parse(string text, string name, string displayPath)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n')
            .Select((raw, i) => (Tokens: Strip(raw).Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries), Line: i + 1))
            .Where(l => l.Tokens.Length > 0)
            .ToList();

        bool? music = null;
        double tempo = 60, loop = 0;
        double? meter = null, peak = null, rms = null;
        var ending = "wav";
        var room = RoomSettings.Default;
        var seen = new HashSet<string>();
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        var notes = new List<NoteEvent>();
        var lastLine = lines.Count > 0 ? lines[^1].Line : 1;

        ContentException Error(int line, string message) => new(displayPath, line, message);

        for (var i = 0; i < lines.Count; i++)
        {
            var (tokens, line) = lines[i];
            var word = tokens[0];
            if (word != "instrument" && word != "track" && !seen.Add(word) && IsDirective(word))
                throw Error(line, $"'{word}' is given twice");

            switch (word)
            {
                case "effect" or "music":
                    if (music != null)
                        throw Error(line, "a score is either an effect or music, once");
                    Expect(tokens, 1, line);
                    music = word == "music";
                    break;
                case "tempo":
                    Expect(tokens, 2, line);
                    tempo = Positive(tokens[1], line);
                    break;
                case "meter":
                    Expect(tokens, 2, line);
                    meter = Positive(tokens[1], line);
                    break;
                case "loop":
                    Expect(tokens, 2, line);
                    loop = Positive(tokens[1], line);
                    break;
                case "ending":
                    Expect(tokens, 2, line);
                    ending = tokens[1] is "wav" or "mp3" ? tokens[1] : throw Error(line, $"ending must be wav or mp3, not '{tokens[1]}'");
                    break;
                case "peak":
                    Expect(tokens, 2, line);
                    peak = Decibels(tokens[1], line);
                    break;
                case "rms":
                    Expect(tokens, 2, line);
                    rms = Decibels(tokens[1], line);
                    break;
                case "room":
                    room = Room(tokens, line, room);
                    break;
                case "instrument":
                    var instrument = ParseInstrument(tokens, line);
                    if (!instruments.TryAdd(instrument.Name, instrument))
                        throw Error(line, $"instrument '{instrument.Name}' is defined twice");
                    break;
                case "track":
                    i = ParseTrack(lines, i, instruments, meter, notes, displayPath);
                    break;
                case "end":
                    throw Error(line, "'end' without a track or repeat to close");
                default:
                    throw Error(line, $"unknown word '{word}'");
            }
        }

        if (music == null)
            throw Error(1, "say whether the score is an 'effect' or 'music'");
        if (music == true && loop == 0)
            throw Error(lastLine, "music needs its loop length ('loop <beats>')");
        if (music == false && loop != 0)
            throw Error(lines.First(l => l.Tokens[0] == "loop").Line, "only music loops");
        if (peak != null && rms != null)
            throw Error(lines.First(l => l.Tokens[0] == "rms").Line, "give the level as peak or as rms, not both");
        if (notes.Count == 0)
            throw Error(lastLine, "the score plays no notes");

        return new Score(name, displayPath, music.Value, ending, tempo, loop, peak, rms, room, instruments, notes);

        double Positive(string token, int line) =>
            Number(token, line, displayPath) is var v && v > 0 ? v : throw Error(line, $"'{token}' must be above zero");

        double Decibels(string token, int line) =>
            Number(token, line, displayPath) is var v && v < 0 ? v : throw Error(line, $"a level in dBFS is below zero, not '{token}'");

        void Expect(string[] tokens, int count, int line)
        {
            if (tokens.Length != count)
                throw Error(line, count == 1 ? $"'{tokens[0]}' takes nothing after it" : $"'{tokens[0]}' takes one value");
        }

        RoomSettings Room(string[] tokens, int line, RoomSettings current)
        {
            var values = Pairs(tokens.Skip(1), line, RoomKeys, displayPath);
            return new RoomSettings(
                values.GetValueOrDefault("size", current.Size), values.GetValueOrDefault("damp", current.Damp),
                values.GetValueOrDefault("wet", current.Wet), values.GetValueOrDefault("width", current.Width),
                values.GetValueOrDefault("predelay", current.PreDelay));
        }

        Instrument ParseInstrument(string[] tokens, int line)
        {
            if (tokens.Length < 3)
                throw Error(line, "an instrument needs a name and a kind");
            var defaults = Voices.Defaults(tokens[2])
                ?? throw Error(line, $"unknown kind '{tokens[2]}' (kinds: {string.Join(", ", Voices.Kinds)})");
            foreach (var (key, value) in Pairs(tokens.Skip(3), line, defaults.Keys, displayPath))
                defaults[key] = value;
            return new Instrument(tokens[1], tokens[2], defaults);
        }
    }

    private static bool IsDirective(string word) =>
        word is "effect" or "music" or "tempo" or "meter" or "loop" or "ending" or "peak" or "rms" or "room";

    /// <summary>Drops a comment: a '#' that begins a word (inside a word it is a sharp, as in F#4).</summary>
    private static string Strip(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        }

        return line;
    }

    private static Dictionary<string, double> Pairs(IEnumerable<string> tokens, int line, IEnumerable<string> keys, string file)
    {
        var allowed = keys.ToHashSet();
        var values = new Dictionary<string, double>();
        foreach (var token in tokens)
        {
            var eq = token.IndexOf('=');
            if (eq <= 0)
                throw new ContentException(file, line, $"expected key=value, not '{token}'");
            var key = token[..eq];
            if (!allowed.Contains(key))
                throw new ContentException(file, line, $"unknown key '{key}' (keys: {string.Join(", ", allowed.Order())})");
            if (!values.TryAdd(key, Number(token[(eq + 1)..], line, file)))
                throw new ContentException(file, line, $"'{key}' is given twice");
        }

        return values;
    }

    private static double Number(string token, int line, string file)
    {
        var slash = token.IndexOf('/');
        if (slash > 0 && double.TryParse(token[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            && double.TryParse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom) && bottom != 0)
            return top / bottom;
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value))
            return value;
        throw new ContentException(file, line, $"'{token}' is not a number");
    }

    /// <summary>Reads a track from its 'track' line to its 'end'; returns the index of the 'end' line.</summary>
    private static int ParseTrack(
        List<(string[] Tokens, int Line)> lines, int first, Dictionary<string, Instrument> instruments, double? meter,
        List<NoteEvent> notes, string file)
    {
        var (head, headLine) = lines[first];
        if (head.Length < 2)
            throw new ContentException(file, headLine, "a track names its instrument");
        if (!instruments.ContainsKey(head[1]))
            throw new ContentException(file, headLine, $"instrument '{head[1]}' is not defined above");
        var options = TrackOptions(head, headLine, file);
        var state = new TrackState(head[1], options.At, options.Velocity, meter, file);

        // Flatten the body into tokens with their lines, then play them; repeats re-read their stretch.
        var body = new List<(string Token, int Line)>();
        var depth = 0;
        var i = first + 1;
        for (; i < lines.Count; i++)
        {
            var (tokens, line) = lines[i];
            if (tokens[0] == "end" && depth == 0)
            {
                if (tokens.Length != 1)
                    throw new ContentException(file, line, "'end' takes nothing after it");
                break;
            }

            if (tokens[0] is "track" or "instrument")
                throw new ContentException(file, line, $"'{tokens[0]}' inside a track: close the track with 'end' first");
            if (tokens[0] == "repeat")
                depth++;
            else if (tokens[0] == "end")
                depth--;
            body.AddRange(tokens.Select(t => (t, line)));
        }

        if (i == lines.Count)
            throw new ContentException(file, headLine, "track has no 'end'");
        var index = 0;
        Play(body, ref index, state, notes, topLevel: true);
        return i;
    }

    private static (double At, double Velocity) TrackOptions(string[] head, int line, string file)
    {
        double at = 0, velocity = 0.8;
        for (var k = 2; k < head.Length; k += 2)
        {
            if (k + 1 >= head.Length)
                throw new ContentException(file, line, $"'{head[k]}' needs a value");
            var value = Number(head[k + 1], line, file);
            switch (head[k])
            {
                case "at" when value >= 0:
                    at = value;
                    break;
                case "vel" when value is > 0 and <= 1:
                    velocity = value;
                    break;
                case "at" or "vel":
                    throw new ContentException(file, line, $"'{head[k]}' is out of range: {head[k + 1]}");
                default:
                    throw new ContentException(file, line, $"a track takes 'at' and 'vel', not '{head[k]}'");
            }
        }

        return (at, velocity);
    }

    private static void Play(List<(string Token, int Line)> body, ref int index, TrackState state, List<NoteEvent> notes, bool topLevel)
    {
        while (index < body.Count)
        {
            var (token, line) = body[index++];
            switch (token)
            {
                case "end" when !topLevel:
                    return;
                case "repeat":
                    if (index >= body.Count || !int.TryParse(body[index].Token, NumberStyles.None, CultureInfo.InvariantCulture, out var times) || times < 1)
                        throw new ContentException(state.File, line, "'repeat' takes a count of one or more");
                    index++;
                    var start = index;
                    for (var n = 0; n < times; n++)
                    {
                        index = start;
                        Play(body, ref index, state, notes, topLevel: false);
                    }

                    break;
                case "|":
                    state.CheckBar(line);
                    break;
                default:
                    state.Note(token, line, notes);
                    break;
            }
        }

        if (!topLevel)
            throw new ContentException(state.File, body[^1].Line, "'repeat' has no 'end'");
    }
}
