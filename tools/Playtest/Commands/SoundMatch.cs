using System.CommandLine;
using System.Globalization;
using Tessaroo.Playtest.Sound;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Finds the game's music and one tap sound in a recording of the window's sound output: the music as
/// steady energy before the tap that matches the track's own samples, the tap as a copy of its sound file
/// that starts just after the click.
/// </summary>
public static class SoundMatch
{
    private const double MusicFloorDb = -45;
    private const double MusicMatchFloor = 0.9;
    private const double TapMatchFloor = 0.5;
    // Seconds from the click to the sound: a frame or two of the game, then the output's buffers.
    private const double EarliestTap = -0.05, LatestTap = 0.6;

    public static Command Command()
    {
        var recording = new Option<FileInfo>("--recording") { Required = true, Description = "The recorded output, a 16-bit wave file" };
        var music = new Option<FileInfo>("--music") { Required = true, Description = "The music track that should be playing (wave or QOA)" };
        var tap = new Option<FileInfo>("--tap") { Required = true, Description = "The sound a tap plays" };
        var clickAt = new Option<double>("--click-at") { Required = true, Description = "Seconds from the recording's start to the click" };
        var command = new Command("sound-match", "Find the music and a tap in a recording of the game's sound") { recording, music, tap, clickAt };
        command.SetAction(parse => Run(WaveFile.Read(parse.GetValue(recording)!.FullName), WaveFile.Read(parse.GetValue(music)!.FullName),
            WaveFile.Read(parse.GetValue(tap)!.FullName), parse.GetValue(clickAt), Console.Out));
        return command;
    }

    public static int Run(WaveFile recording, WaveFile music, WaveFile tap, double clickAt, TextWriter log)
    {
        if (recording.Rate != music.Rate || recording.Rate != tap.Rate)
        {
            log.WriteLine($"sound-match: FAILED: the recording runs at {recording.Rate} Hz, the sounds at {music.Rate} and {tap.Rate} Hz");
            return 1;
        }

        var failures = new List<string>();
        var rate = recording.Rate;

        // The music: the stretch before the click, which holds nothing else.
        var before = recording.Slice(Math.Max(0, clickAt - 3), Math.Min(3, clickAt) - 0.15);
        var musicDb = WaveFile.RmsDb(before);
        var frame = rate / 10;
        var frames = before.Length / frame;
        var loud = Enumerable.Range(0, frames).Count(i => WaveFile.RmsDb(before.AsSpan(i * frame, frame)) > MusicFloorDb - 10);
        if (frames < 10)
            failures.Add($"less than a second of recording before the click ({before.Length / (double)rate:0.00} s)");
        else if (musicDb < MusicFloorDb || loud < frames * 9 / 10)
            failures.Add($"no steady music before the click: {musicDb:0.0} dBFS, {loud} of {frames} tenths above {MusicFloorDb - 10} dBFS");

        // Which track: quarter seconds of the recording looked for in the track, wrapped once round its loop. The
        // best of four speaks for the track; a worse one marks a stutter of the output (a late frame).
        var piece = rate / 4;
        var track = new float[music.Samples.Length + piece];
        music.Samples.CopyTo(track, 0);
        Array.Copy(music.Samples, 0, track, music.Samples.Length, Math.Min(piece, music.Samples.Length));
        var matches = Enumerable.Range(0, before.Length >= 5 * piece ? 4 : 0)
            .Select(i => Correlation.Peak(Correlation.Normalised(track, before[(before.Length - (i + 2) * piece)..(before.Length - (i + 1) * piece)])))
            .ToList();
        var (musicAt, musicMatch) = matches.Count > 0 ? matches.MaxBy(m => m.Value) : (-1, 0);
        var worstMatch = matches.Count > 0 ? matches.Min(m => m.Value) : 0;
        if (musicMatch < MusicMatchFloor)
            failures.Add($"the recording before the click does not match the music track (best {musicMatch:0.000})");

        // The tap: its sound file looked for from just before the click; the same search over the music alone
        // gives the level that chance reaches.
        var searchFrom = Math.Max(0, clickAt - 0.2);
        var after = recording.Slice(searchFrom, 0.2 + LatestTap + tap.Seconds);
        var (tapAt, tapMatch) = Correlation.Peak(Correlation.Normalised(after, tap.Samples));
        var tapTime = searchFrom + tapAt / (double)rate;
        var (_, chance) = Correlation.Peak(Correlation.Normalised(before, tap.Samples));
        if (tapAt < 0 || tapMatch < TapMatchFloor || tapMatch < chance + 0.2)
            failures.Add($"no tap sound after the click (best {tapMatch:0.000} against {chance:0.000} over the music alone)");
        else if (tapTime - clickAt < EarliestTap || tapTime - clickAt > LatestTap)
            failures.Add($"the tap sound starts {tapTime - clickAt:0.000} s after the click, outside {EarliestTap} to {LatestTap} s");

        foreach (var failure in failures)
            log.WriteLine($"sound-match: FAILED: {failure}");
        var c = CultureInfo.InvariantCulture;
        log.WriteLine(string.Create(c, $"sound-match: recording {recording.Seconds:0.00} s at {rate} Hz"));
        log.WriteLine(string.Create(c, $"sound-match: music {musicDb:0.0} dBFS RMS, {loud}/{frames} tenths steady, matches the track at {musicAt / (double)rate:0.00} s with {musicMatch:0.000} (worst of four {worstMatch:0.000})"));
        log.WriteLine(string.Create(c, $"sound-match: tap matches with {tapMatch:0.000} (music alone {chance:0.000}) at {tapTime:0.000} s, click at {clickAt:0.000} s, {1000 * (tapTime - clickAt):0} ms after"));
        return failures.Count == 0 ? 0 : 1;
    }
}
