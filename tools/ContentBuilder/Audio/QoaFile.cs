using System.Buffers.Binary;
using Tessaroo.Engine.Audio;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Writes 16-bit samples as a QOA file, the compressed form in which the music ships and streams. Each slice
/// takes the scale factor and codes that leave the least error, with a penalty on weights that grow past what
/// a frame can store. A loop is encoded as a circle: the filters first run once round, so the first frame starts from
/// the state the last one ends in, and the jump back to the start is predicted like any other sample.
/// </summary>
public static class QoaFile
{
    // Above this (sum of squared weights >> 18) a slice's error is made to look worse, which keeps the
    // weights inside the 16 bits a frame header has for them.
    private const int WeightsPenaltyFrom = 0x8ff;

    // Paths of codes kept at each sample of a slice: 4 gain about 1.5 dB of SNR over taking the nearest code,
    // 8 only 0.2 dB more.
    private const int Beam = 4;

    // Samples of a loop's end encoded first to find the state the loop comes round with.
    private const int WarmUp = 2 * Qoa.FrameLength;

    public static void Write(string path, short[][] channels, int sampleRate, bool loop) =>
        File.WriteAllBytes(path, Encode(channels, sampleRate, loop));

    public static byte[] Encode(short[][] channels, int sampleRate, bool loop)
    {
        var count = channels.Length;
        var samples = channels[0].Length;
        var frames = (samples + Qoa.FrameLength - 1) / Qoa.FrameLength;
        var size = Qoa.HeaderBytes;
        for (var f = 0; f < frames; f++)
            size += Qoa.FrameBytes(count, Slices(Math.Min(Qoa.FrameLength, samples - f * Qoa.FrameLength)));

        var lms = new Qoa.Lms[count];
        var scale = new int[count];
        for (var c = 0; c < count; c++)
        {
            lms[c] = Qoa.Lms.Initial;
            if (loop)
            {
                // The loop's last stretch, output thrown away, for the state at its end; the filter settles
                // well within it.
                for (var s = Math.Max(0, samples - WarmUp) / Qoa.SliceLength * Qoa.SliceLength; s < samples; s += Qoa.SliceLength)
                    EncodeSlice(channels[c].AsSpan(s, Math.Min(Qoa.SliceLength, samples - s)), ref lms[c], ref scale[c]);
            }
        }

        var bytes = new byte[size];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt64BigEndian(span, ((ulong)Qoa.Magic << 32) | (uint)samples);
        var p = Qoa.HeaderBytes;
        for (var start = 0; start < samples; start += Qoa.FrameLength)
        {
            var length = Math.Min(Qoa.FrameLength, samples - start);
            BinaryPrimitives.WriteUInt64BigEndian(span[p..],
                ((ulong)count << 56) | ((ulong)sampleRate << 32) | ((ulong)length << 16) | (uint)Qoa.FrameBytes(count, Slices(length)));
            p += 8;
            for (var c = 0; c < count; c++)
            {
                // The decoder knows only what the header holds: go on from exactly that.
                lms[c] = Storable(lms[c]);
                var (history, weights) = lms[c].Write();
                BinaryPrimitives.WriteUInt64BigEndian(span[p..], history);
                BinaryPrimitives.WriteUInt64BigEndian(span[(p + 8)..], weights);
                p += 16;
            }

            for (var s = start; s < start + length; s += Qoa.SliceLength)
            {
                for (var c = 0; c < count; c++)
                {
                    var slice = EncodeSlice(channels[c].AsSpan(s, Math.Min(Qoa.SliceLength, start + length - s)), ref lms[c], ref scale[c]);
                    BinaryPrimitives.WriteUInt64BigEndian(span[p..], slice);
                    p += 8;
                }
            }
        }

        return bytes;
    }

    private static int Slices(int length) => (length + Qoa.SliceLength - 1) / Qoa.SliceLength;

    /// <summary>
    /// One slice of one channel: every scale factor tried, and under each the codes chosen by a small beam
    /// search (the nearest two levels at each sample, the best few paths kept), since a code a little off now
    /// can steer the filter to predict the next samples better. The best path is kept; the filter moves on with it.
    /// </summary>
    private static ulong EncodeSlice(ReadOnlySpan<short> samples, ref Qoa.Lms lms, ref int lastScale)
    {
        var bestRank = ulong.MaxValue;
        ulong bestSlice = 0;
        var bestLms = lms;
        var bestScale = 0;
        Span<Path> paths = stackalloc Path[Beam];
        Span<Path> next = stackalloc Path[2 * Beam];
        for (var k = 0; k < 16; k++)
        {
            var scale = (k + lastScale) % 16;
            var table = Qoa.Dequantise[scale];
            paths[0] = new Path(lms, 0, (ulong)scale);
            var count = 1;
            foreach (var sample in samples)
            {
                var made = 0;
                for (var p = 0; p < count; p++)
                {
                    var path = paths[p];
                    var predicted = path.Lms.Predict();
                    var residual = sample - predicted;
                    var (first, second) = NearestTwo(table, residual);
                    var penalty = (ulong)Penalty(path.Lms);
                    foreach (var code in (ReadOnlySpan<int>)[first, second])
                    {
                        var dequantised = table[code];
                        var reconstructed = Qoa.ClampShort(predicted + dequantised);
                        long error = sample - reconstructed;
                        var rank = path.Rank + (ulong)(error * error) + (penalty * penalty);
                        if (rank >= bestRank)
                            continue;
                        var moved = path.Lms;
                        moved.Update(reconstructed, dequantised);
                        next[made++] = new Path(moved, rank, (path.Bits << 3) | (uint)code);
                    }
                }

                if (made == 0)
                {
                    count = 0;
                    break;
                }

                next[..made].Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
                count = Math.Min(Beam, made);
                next[..count].CopyTo(paths);
            }

            if (count > 0 && paths[0].Rank < bestRank)
                (bestRank, bestSlice, bestLms, bestScale) = (paths[0].Rank, paths[0].Bits, paths[0].Lms, scale);
        }

        lms = bestLms;
        lastScale = bestScale;
        // A short last slice is padded with zero codes at its end.
        return bestSlice << ((Qoa.SliceLength - samples.Length) * 3);
    }

    /// <summary>The two codes whose levels lie nearest the residual, nearest first.</summary>
    private static (int First, int Second) NearestTwo(int[] table, int residual)
    {
        int first = 0, second = 1;
        long d1 = long.MaxValue, d2 = long.MaxValue;
        for (var code = 0; code < 8; code++)
        {
            var d = Math.Abs((long)residual - table[code]);
            if (d < d1)
                (second, d2, first, d1) = (first, d1, code, d);
            else if (d < d2)
                (second, d2) = (code, d);
        }

        return (first, second);
    }

    private static int Penalty(Qoa.Lms w) =>
        Math.Max(0, (int)((((long)w.W0 * w.W0) + ((long)w.W1 * w.W1) + ((long)w.W2 * w.W2) + ((long)w.W3 * w.W3)) >> 18) - WeightsPenaltyFrom);

    private readonly record struct Path(Qoa.Lms Lms, ulong Rank, ulong Bits);

    // History is made of clamped samples; the weights are held to 16 bits rather than wrapped.
    private static Qoa.Lms Storable(Qoa.Lms s) => s with
    {
        W0 = Qoa.ClampShort(s.W0),
        W1 = Qoa.ClampShort(s.W1),
        W2 = Qoa.ClampShort(s.W2),
        W3 = Qoa.ClampShort(s.W3),
    };
}
