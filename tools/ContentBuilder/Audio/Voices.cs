namespace Tessaroo.ContentBuilder.Audio;

/// <summary>The voice kinds a score may name, their parameters with defaults, and the renderer of one note.</summary>
public static class Voices
{
    /// <summary>Parameters every kind takes: gain in dB, pan -1..1, reverb send 0..1, timing jitter in seconds,
    /// velocity variation 0..1, transposition in semitones, and release (T60 in seconds after the note's end; 0 lets it ring).</summary>
    private static readonly Dictionary<string, double> Common = new()
    {
        ["gain"] = 0,
        ["pan"] = 0,
        ["room"] = 1,
        ["jitter"] = 0,
        ["vary"] = 0,
        ["transpose"] = 0,
        ["release"] = 0,
    };

    /// <summary>
    /// Each kind's own parameters. decay: T60 of the note's main mode in seconds (bass, noise: after the onset or
    /// the hold); hardness, brightness 0..1: how much of the upper modes sound; tremolo: Hz of the vibraphone's
    /// fan (0 off); shimmer: Hz of a bell's beating; pick: where a string is plucked, 0..0.5 of its length;
    /// click: the level of a knock's contact noise; body: the knock's low resonance as a ratio to its pitch;
    /// attack: seconds; detune: cents between a pad's three voices; from, to: a noise band's centre in Hz at
    /// the start and end (0: the note's pitch); q: its narrowness; crackle 0..1: how much of it is sparse clicks.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, double>> Own = new()
    {
        ["marimba"] = new() { ["decay"] = 1.4, ["hardness"] = 0.4 },
        ["xylophone"] = new() { ["decay"] = 0.7, ["hardness"] = 0.6 },
        ["vibes"] = new() { ["decay"] = 3.5, ["hardness"] = 0.35, ["tremolo"] = 0 },
        ["bell"] = new() { ["decay"] = 2.2, ["brightness"] = 0.6, ["shimmer"] = 1.3 },
        ["pluck"] = new() { ["decay"] = 2.0, ["brightness"] = 0.5, ["pick"] = 0.2 },
        ["wood"] = new() { ["decay"] = 0.09, ["click"] = 0.35, ["body"] = 0.5 },
        ["pad"] = new() { ["attack"] = 0.6, ["brightness"] = 0.35, ["detune"] = 7, ["release"] = 1.5 },
        ["bass"] = new() { ["decay"] = 2.5, ["brightness"] = 0.4, ["attack"] = 0.006, ["release"] = 0.25 },
        ["noise"] = new() { ["attack"] = 0.005, ["decay"] = 0.2, ["from"] = 0, ["to"] = 0, ["q"] = 1.2, ["crackle"] = 0 },
    };

    public static IEnumerable<string> Kinds => Own.Keys;

    /// <summary>The full parameter set of a kind with its defaults, or null for an unknown kind.</summary>
    public static Dictionary<string, double>? Defaults(string kind)
    {
        if (!Own.TryGetValue(kind, out var own))
            return null;
        var all = new Dictionary<string, double>(Common);
        foreach (var (key, value) in own)
            all[key] = value;
        return all;
    }

    /// <summary>Renders one note, mono, from its onset; the note is held for <paramref name="holdSeconds"/>.</summary>
    public static float[] Render(Instrument ins, int sampleRate, double frequency, double holdSeconds, double velocity, ref Rng rng)
    {
        var buffer = ins.Kind switch
        {
            "marimba" or "xylophone" or "vibes" => Mallet.Render(ins, sampleRate, frequency, velocity, ref rng),
            "bell" => Bell.Render(ins, sampleRate, frequency, velocity, ref rng),
            "pluck" => Pluck.Render(ins, sampleRate, frequency, velocity, ref rng),
            "wood" => Wood.Render(ins, sampleRate, frequency, velocity, ref rng),
            "pad" => Pad.Render(ins, sampleRate, frequency, holdSeconds, velocity, ref rng),
            "bass" => Bass.Render(ins, sampleRate, frequency, velocity, ref rng),
            "noise" => Noise.Render(ins, sampleRate, frequency, holdSeconds, velocity, ref rng),
            _ => throw new InvalidOperationException($"unknown voice kind {ins.Kind}"),
        };
        if (ins.Kind != "pad" && ins["release"] > 0)
            buffer = Damp(buffer, sampleRate, holdSeconds, ins["release"]);
        return buffer;
    }

    /// <summary>Damps a ringing note after it is let go, and cuts it once it has fallen by 60 dB.</summary>
    private static float[] Damp(float[] buffer, int sampleRate, double holdSeconds, double release)
    {
        var hold = (int)(holdSeconds * sampleRate);
        var end = Math.Min(buffer.Length, hold + (int)(release * sampleRate));
        var fall = Math.Exp(-6.9077552789821 / (release * sampleRate));
        var level = 1.0;
        for (var i = hold; i < end; i++)
        {
            level *= fall;
            var tail = Math.Min(1, (end - i) / (0.005 * sampleRate));
            buffer[i] *= (float)(level * tail);
        }

        return end < buffer.Length ? buffer[..end] : buffer;
    }
}
