/*
 * Turns a sound file into a sample rate and one array of floats, and measures stretches of it.
 * Read chooses the decoder by file extension: a .qoa name goes whole through Qoa.Decode, and any
 * other name is walked chunk by chunk as RIFF. Slice cuts a stretch out by time, and RmsDb takes
 * any span, so a slice can be passed to it to get the level of one moment.
 */
using Tessaroo.Engine.Audio;

namespace Tessaroo.Playtest.Sound;

/// <summary>
/// A 16-bit PCM wave file, or a baked QOA track decoded, read as one channel of samples in [-1, 1]
/// (channels averaged).
/// </summary>
public sealed record WaveFile(int Rate, float[] Samples)
{
    public double Seconds => Samples.Length / (double)Rate;

    public static WaveFile Read(string path)
    {
        if (path.EndsWith(".qoa", StringComparison.OrdinalIgnoreCase))
        {
            var (qoaRate, decoded) = Qoa.Decode(File.ReadAllBytes(path));
            // The first channel sets the length, so the others must be at least as long.
            var mixed = new float[decoded[0].Length];
            for (var i = 0; i < mixed.Length; i++)
                mixed[i] = decoded.Sum(c => (float)c[i]) / (32768f * decoded.Length);
            return new WaveFile(qoaRate, mixed);
        }

        using var reader = new BinaryReader(File.OpenRead(path));
        if (new string(reader.ReadChars(4)) != "RIFF")
            throw new InvalidDataException($"{path} is not a wave file");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
            throw new InvalidDataException($"{path} is not a wave file");
        int channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes; fewer left over at the end stop the walk.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadUInt32();
            if (id == "fmt ")
            {
                var format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The six reads above take 16 bytes, so an 18-byte format chunk has 2 more to
                // skip.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
                if (format != 1 || bits != 16)
                    throw new InvalidDataException($"{path}: only 16-bit PCM is read (format {format}, {bits} bits)");
                continue;
            }

            if (id != "data")
            {
                // Chunks are padded to an even length: a size of 5 skips 6 bytes.
                reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
                continue;
            }

            if (channels == 0)
                throw new InvalidDataException($"{path}: the data comes before its format");
            // A recorder stopped by a signal may leave the size unset: read what is there.
            var available = reader.BaseStream.Length - reader.BaseStream.Position;
            var bytes = size == 0 || size == uint.MaxValue || size > available ? available : size;
            // Integer division drops a partial last frame: 10 bytes of stereo give 2 frames.
            var frames = (int)(bytes / (2 * channels));
            var samples = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                var sum = 0;
                for (var c = 0; c < channels; c++)
                    sum += reader.ReadInt16();
                // Scales and averages in one division: a stereo pair of 16384 and 0 gives 16384 /
                // 65536 = 0.25.
                samples[i] = sum / (32768f * channels);
            }

            return new WaveFile(rate, samples);
        }

        throw new InvalidDataException($"{path} holds no sound data");
    }

    /// <summary>Samples from <paramref name="from"/> seconds for <paramref name="length"/> seconds, clipped to the file.</summary>
    public float[] Slice(double from, double length)
    {
        var start = Math.Clamp((int)(from * Rate), 0, Samples.Length);
        // Clamping from start upwards makes a negative length an empty slice instead of a failing
        // range.
        var end = Math.Clamp((int)((from + length) * Rate), start, Samples.Length);
        return Samples[start..end];
    }

    /// <summary>Root mean square of the samples, in decibels below full scale.</summary>
    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return double.NegativeInfinity;
        double sum = 0;
        foreach (var s in samples)
            sum += s * (double)s;
        // Ten times the log of the mean square equals twenty times the log of its root. The tiny
        // addend keeps digital silence finite, at -200 dB, while an empty span gives negative
        // infinity.
        return 10 * Math.Log10(sum / samples.Length + 1e-20);
    }
}
