namespace Tessaroo.ContentBuilder.Audio;

/// <summary>Plays a score into finished channels: one for an effect, two for a piece of music.</summary>
public static class Renderer
{
    public const int SampleRate = 44100;

    /// <summary>Every sound stays this far under full scale (dBFS) after limiting.</summary>
    public const double CeilingDb = -1.0;

    private const double DefaultEffectPeakDb = -1.0;
    private const double DefaultMusicRmsDb = -26.0;

    /// <summary>Seconds the room is given to die away after the last note.</summary>
    private const double RoomTail = 3.0;

    public static float[][] Render(Score score)
    {
        var sr = SampleRate;
        var spb = score.SecondsPerBeat;
        var rendered = new (int Start, float[] Samples)[score.Notes.Count];
        Parallel.For(0, score.Notes.Count, i =>
        {
            var note = score.Notes[i];
            var ins = score.Instruments[note.Instrument];
            var rng = new Rng(Rng.Hash(score.Name, i));
            var start = Math.Max(0, note.StartBeat * spb + ins["jitter"] * rng.NextSigned());
            var velocity = Math.Clamp(note.Velocity * (1 + ins["vary"] * rng.NextSigned()), 0.01, 1);
            var frequency = note.Frequency * Math.Pow(2, ins["transpose"] / 12);
            rendered[i] = ((int)Math.Round(start * sr), Voices.Render(ins, sr, frequency, note.Beats * spb, velocity, ref rng));
        });

        var length = rendered.Max(r => r.Start + r.Samples.Length) + (int)(RoomTail * sr);
        var dryL = new float[length];
        var dryR = new float[length];
        var send = new float[length];
        for (var i = 0; i < rendered.Length; i++)
        {
            var ins = score.Instruments[score.Notes[i].Instrument];
            var gain = Mastering.Gain(ins["gain"]);
            // Equal-power pan; an effect is mono, so it stays in the middle.
            var angle = (score.IsMusic ? Math.Clamp(ins["pan"], -1, 1) + 1 : 1) * Math.PI / 4;
            var (gl, gr) = ((float)(gain * Math.Cos(angle) * Math.Sqrt(2)), (float)(gain * Math.Sin(angle) * Math.Sqrt(2)));
            var gs = (float)(gain * ins["room"]);
            var (start, samples) = rendered[i];
            for (var k = 0; k < samples.Length; k++)
            {
                var s = samples[k];
                dryL[start + k] += s * gl;
                dryR[start + k] += s * gr;
                send[start + k] += s * gs;
            }
        }

        var (wetL, wetR) = Room.Process(send, sr, score.Room);
        float[][] channels;
        if (score.IsMusic)
        {
            var loop = (int)Math.Round(score.LoopBeats * spb * sr);
            channels = [Fold(dryL, wetL, loop), Fold(dryR, wetR, loop)];
        }
        else
        {
            var mono = new float[length];
            for (var k = 0; k < length; k++)
                mono[k] = dryL[k] + 0.5f * (wetL[k] + wetR[k]);
            channels = [mono];
        }

        Mastering.RemoveDc(channels, sr, score.IsMusic);
        Level(channels, score);
        Mastering.Limit(channels, sr, Mastering.Gain(CeilingDb), score.IsMusic);
        if (score.IsMusic)
        {
            channels = StartQuietly(channels);
        }
        else
        {
            var audible = Math.Max(Mastering.AudibleLength(channels, -66), sr / 50);
            channels = [channels[0][..audible]];
            Mastering.FadeEdges(channels, sr, 0.0015, Math.Min(0.03, audible / 4.0 / sr));
        }

        return channels;
    }

    /// <summary>A loop's channel: everything that rings past the loop's end is laid back over its start.</summary>
    private static float[] Fold(float[] dry, float[] wet, int loop)
    {
        var result = new float[loop];
        for (var k = 0; k < dry.Length; k++)
            result[k % loop] += dry[k] + wet[k];
        return result;
    }

    /// <summary>
    /// Turns a loop so that it starts at its quietest sample within the 5 ms before the downbeat: the loop
    /// itself is unchanged, but its first play then begins without a step from silence.
    /// </summary>
    private static float[][] StartQuietly(float[][] channels)
    {
        var n = channels[0].Length;
        var best = 0;
        var quietest = double.MaxValue;
        for (var r = 0; r <= Math.Min(n - 1, SampleRate / 200); r++)
        {
            var at = (n - r) % n;
            var level = channels.Max(c => Math.Abs(c[at]));
            if (level < quietest)
                (quietest, best) = (level, r);
        }

        return [.. channels.Select(c => (float[])[.. c[(n - best)..], .. c[..(n - best)]])];
    }

    private static void Level(float[][] channels, Score score)
    {
        double gain;
        if (score.RmsDb is { } rms || (score.IsMusic && score.PeakDb == null))
            gain = Mastering.Gain(score.RmsDb ?? DefaultMusicRmsDb) / Math.Max(Mastering.Rms(channels), 1e-9);
        else
            gain = Mastering.Gain(score.PeakDb ?? DefaultEffectPeakDb) / Math.Max(Mastering.Peak(channels), 1e-9);
        Mastering.Scale(channels, gain);
    }
}
