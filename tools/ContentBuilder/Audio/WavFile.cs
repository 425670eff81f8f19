/*
 * Write lays down a 44-byte header and then interleaves the samples that the public Quantise makes
 * from the float channels. A single seeded generator feeds the dither through the whole mix, so
 * equal input and seed give equal bytes.
 */
using System.Buffers.Binary;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>Writes 16-bit PCM WAV files, with triangular dither from the float mix.</summary>
public static class WavFile
{
    /// <summary>
    /// Needs at least one channel, and channels of one length: the first sets the frame count for
    /// the header and for both loops.
    /// </summary>
    public static void Write(string path, float[][] channels, int sampleRate, ulong seed)
    {
        var frames = channels[0].Length;
        var count = channels.Length;
        // Two bytes a sample: 100 frames in 2 channels make 400 data bytes and a 444-byte file.
        var dataBytes = frames * count * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)count);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * count * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(count * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var pcm = Quantise(channels, seed);
        var offset = 44;
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in pcm)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], channel[i]);
                offset += 2;
            }
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The float mix as 16-bit samples, frame by frame across the channels, as the file holds them.</summary>
    public static short[][] Quantise(float[][] channels, ulong seed)
    {
        // Passed by reference so each draw moves the sequence on; swapping the loops below would
        // change the dither.
        var rng = new Rng(seed);
        var pcm = channels.Select(c => new short[c.Length]).ToArray();
        for (var i = 0; i < channels[0].Length; i++)
        {
            for (var c = 0; c < channels.Length; c++)
                pcm[c][i] = Quantise(channels[c][i], ref rng);
        }

        return pcm;
    }

    /// <summary>One sample to 16 bits with triangular dither of one step either way; true silence stays silent.</summary>
    private static short Quantise(float value, ref Rng rng)
    {
        // Drawn before the silence test, so a silent sample uses up two draws as well and later
        // dither doesn't depend on it.
        var dither = rng.Next() - rng.Next();
        if (value == 0)
            return 0;
        // Full scale 1.0 gives 32767, which dither can push past the range of a short, so the
        // clamp must come before the cast.
        var v = Math.Round(value * 32767.0 + dither);
        return (short)Math.Clamp(v, -32768, 32767);
    }
}
