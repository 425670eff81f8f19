using System.Buffers.Binary;
using Tessaroo.Engine.Audio;

namespace Tessaroo.ContentBuilder.Audio;

/// <summary>
/// Writes 16-bit samples as a QOA file, the compressed form in which the music ships and streams. Each slice
/// takes the scale factor that leaves the least error, with a penalty on weights that grow past what a frame
/// can store. A loop is encoded as a circle: the filters first run once round, so the first frame starts from
/// the state the last one ends in, and the jump back to the start is predicted like any other sample.
/// </summary>
public static class QoaFile
{
    // Above this (sum of squared weights >> 18) a slice's error is made to look worse, which keeps the
    // weights inside the 16 bits a frame header has for them.
    private const int WeightsPenaltyFrom = 0x8ff;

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
                // Once round, output thrown away, for the state at the loop's end.
                for (var s = 0; s < samples; s += Qoa.SliceLength)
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
    /// One slice of one channel: every scale factor tried (from the last one used, so that a search cut
    /// short by a worse rank still meets the likely best early), the best kept; the filter moves on with it.
    /// </summary>
    private static ulong EncodeSlice(ReadOnlySpan<short> samples, ref Qoa.Lms lms, ref int lastScale)
    {
        var bestRank = ulong.MaxValue;
        ulong bestSlice = 0;
        var bestLms = lms;
        var bestScale = 0;
        for (var k = 0; k < 16; k++)
        {
            var scale = (k + lastScale) % 16;
            var trial = lms;
            var slice = (ulong)scale;
            ulong rank = 0;
            foreach (var sample in samples)
            {
                var predicted = trial.Predict();
                var residual = sample - predicted;
                var scaled = Math.Clamp(Divide(residual, scale), -8, 8);
                var code = Qoa.Quantise[scaled + 8];
                var dequantised = Qoa.Dequantise[scale][code];
                var reconstructed = Qoa.ClampShort(predicted + dequantised);
                long error = sample - reconstructed;
                var penalty = Math.Max(0, (int)((((long)trial.W0 * trial.W0) + ((long)trial.W1 * trial.W1) +
                    ((long)trial.W2 * trial.W2) + ((long)trial.W3 * trial.W3)) >> 18) - WeightsPenaltyFrom);
                rank += (ulong)(error * error) + ((ulong)penalty * (ulong)penalty);
                if (rank > bestRank)
                    break;
                trial.Update(reconstructed, dequantised);
                slice = (slice << 3) | (uint)code;
            }

            if (rank < bestRank)
                (bestRank, bestSlice, bestLms, bestScale) = (rank, slice, trial, scale);
        }

        lms = bestLms;
        lastScale = bestScale;
        // A short last slice is padded with zero codes at its end.
        return bestSlice << ((Qoa.SliceLength - samples.Length) * 3);
    }

    /// <summary>Rounds away from zero, as the codes' table assumes.</summary>
    private static int Divide(int v, int scale)
    {
        var n = ((v * Qoa.Reciprocals[scale]) + (1 << 15)) >> 16;
        return n + (Math.Sign(v) - Math.Sign(n));
    }

    // History is made of clamped samples; the weights are held to 16 bits rather than wrapped.
    private static Qoa.Lms Storable(Qoa.Lms s) => s with
    {
        W0 = Qoa.ClampShort(s.W0),
        W1 = Qoa.ClampShort(s.W1),
        W2 = Qoa.ClampShort(s.W2),
        W3 = Qoa.ClampShort(s.W3),
    };
}
