/*
 * Parses a WAV file at fixed offsets into one sample array per channel, and offers its loudness
 * for comparisons.
 */
using System.Buffers.Binary;

namespace Tessaroo.ContentBuilder.Tests.Audio;

/// <summary>Reads back the 16-bit PCM files the audio stage writes.</summary>
internal sealed record Wav(int SampleRate, int BitsPerSample, short[][] Channels)
{
    public static Wav Read(string path)
    {
        var bytes = File.ReadAllBytes(path).AsSpan();
        // Requires the data chunk at byte 36, which makes the header 44 bytes; a file with extra
        // chunks before it fails here rather than being misread.
        Assert.Equal("RIFFWAVEfmt data", System.Text.Encoding.ASCII.GetString([.. bytes[..4], .. bytes[8..16], .. bytes[36..40]]));
        var count = BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]) / (2 * count);
        var channels = Enumerable.Range(0, count).Select(_ => new short[frames]).ToArray();
        // Samples are interleaved: in stereo, frame 1 starts at byte 48, left then right.
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < count; c++)
                channels[c][i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + 2 * (i * count + c))..]);
        }

        return new Wav(BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]), BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]), channels);
    }

    /// <summary>
    /// Relative to a full scale of 32768; pure silence gives negative infinity.
    /// </summary>
    public double RmsDb => 20 * Math.Log10(Math.Sqrt(Channels.Average(c => c.Average(v => (double)v * v))) / 32768);
}
