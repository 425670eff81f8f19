using System.Buffers.Binary;

namespace Tessaroo.Engine.Audio;

/// <summary>
/// The Quite OK Audio format in which the music is baked, and which the desktop's window library streams:
/// 16-bit samples predicted by a four-tap sign-sign LMS filter, with the residual of every 20 samples
/// quantised to 3 bits under one of 16 scale factors. A frame holds up to 5,120 samples of each channel
/// and begins with the filters' whole state, so any frame (and so a loop back to the first) decodes alone.
/// The tables and the filter here are the decoder's: an encoder must use these same ones.
/// </summary>
public static class Qoa
{
    public const uint Magic = 0x716f6166; // "qoaf"
    public const int SliceLength = 20;
    public const int SlicesPerFrame = 256;
    public const int FrameLength = SliceLength * SlicesPerFrame;
    public const int HeaderBytes = 8;

    /// <summary>Scale factor s is round((s + 1) ^ 2.75).</summary>
    public static readonly int[] ScaleFactors = [.. Enumerable.Range(0, 16).Select(s => (int)Math.Round(Math.Pow(s + 1, 2.75)))];

    /// <summary>
    /// A 3-bit code back to a residual, for each scale factor: codes 0 to 7 stand for 0.75, 2.5, 4.5 and 7
    /// steps, positive then negative, rounded away from zero.
    /// </summary>
    public static readonly int[][] Dequantise =
    [
        .. ScaleFactors.Select(f => (int[])[.. new[] { 0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7 }
            .Select(q => (int)Math.Round(f * q, MidpointRounding.AwayFromZero))]),
    ];

    /// <summary>Bytes of a frame of <paramref name="slices"/> slices per channel.</summary>
    public static int FrameBytes(int channels, int slices) => 8 + 16 * channels + 8 * slices * channels;

    public static int ClampShort(int v) => Math.Clamp(v, short.MinValue, short.MaxValue);

    /// <summary>A whole file back to its samples, one array a channel; throws <see cref="InvalidDataException"/> on a damaged one.</summary>
    public static (int SampleRate, short[][] Channels) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes + 8 || BinaryPrimitives.ReadUInt32BigEndian(file) != Magic)
            throw new InvalidDataException("not a QOA file");
        var samples = (int)BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        var first = BinaryPrimitives.ReadUInt64BigEndian(file[HeaderBytes..]);
        var channelCount = (int)(first >> 56);
        var rate = (int)((first >> 32) & 0xffffff);
        if (channelCount == 0)
            throw new InvalidDataException("a QOA file without channels");
        var channels = Enumerable.Range(0, channelCount).Select(_ => new short[samples]).ToArray();
        var lms = new Lms[channelCount];
        var p = HeaderBytes;
        for (var start = 0; start < samples; start += FrameLength)
        {
            if (p + 8 > file.Length)
                throw new InvalidDataException($"the QOA file ends before sample {start}");
            var header = BinaryPrimitives.ReadUInt64BigEndian(file[p..]);
            var length = (int)((header >> 16) & 0xffff);
            var size = (int)(header & 0xffff);
            var slices = (length + SliceLength - 1) / SliceLength;
            if ((int)(header >> 56) != channelCount || (int)((header >> 32) & 0xffffff) != rate ||
                length != Math.Min(FrameLength, samples - start) || size != FrameBytes(channelCount, slices) || p + size > file.Length)
                throw new InvalidDataException($"the QOA frame at sample {start} is damaged");
            p += 8;
            for (var c = 0; c < channelCount; c++)
            {
                lms[c] = Lms.Read(BinaryPrimitives.ReadUInt64BigEndian(file[p..]), BinaryPrimitives.ReadUInt64BigEndian(file[(p + 8)..]));
                p += 16;
            }

            for (var s = 0; s < length; s += SliceLength)
            {
                for (var c = 0; c < channelCount; c++)
                {
                    var slice = BinaryPrimitives.ReadUInt64BigEndian(file[p..]);
                    p += 8;
                    var table = Dequantise[(int)(slice >> 60)];
                    slice <<= 4;
                    var end = Math.Min(s + SliceLength, length);
                    for (var i = s; i < end; i++)
                    {
                        var predicted = lms[c].Predict();
                        var residual = table[(int)(slice >> 61)];
                        var sample = ClampShort(predicted + residual);
                        channels[c][start + i] = (short)sample;
                        lms[c].Update(sample, residual);
                        slice <<= 3;
                    }
                }
            }
        }

        return (rate, channels);
    }

    /// <summary>One channel's predictor: the last four samples and their weights.</summary>
    public struct Lms
    {
        public int H0, H1, H2, H3, W0, W1, W2, W3;

        /// <summary>The state a stream starts from: history silent, weights that follow a straight line.</summary>
        public static Lms Initial => new() { W2 = -(1 << 13), W3 = 1 << 14 };

        public readonly int Predict() => (W0 * H0 + W1 * H1 + W2 * H2 + W3 * H3) >> 13;

        public void Update(int sample, int residual)
        {
            var delta = residual >> 4;
            W0 += H0 < 0 ? -delta : delta;
            W1 += H1 < 0 ? -delta : delta;
            W2 += H2 < 0 ? -delta : delta;
            W3 += H3 < 0 ? -delta : delta;
            (H0, H1, H2, H3) = (H1, H2, H3, sample);
        }

        /// <summary>The state as a frame stores it, four 16-bit values in each word, oldest first.</summary>
        public readonly (ulong History, ulong Weights) Write() => (Pack(H0, H1, H2, H3), Pack(W0, W1, W2, W3));

        public static Lms Read(ulong history, ulong weights) => new()
        {
            H0 = (short)(history >> 48),
            H1 = (short)(history >> 32),
            H2 = (short)(history >> 16),
            H3 = (short)history,
            W0 = (short)(weights >> 48),
            W1 = (short)(weights >> 32),
            W2 = (short)(weights >> 16),
            W3 = (short)weights,
        };

        private static ulong Pack(int a, int b, int c, int d) =>
            ((ulong)(ushort)a << 48) | ((ulong)(ushort)b << 32) | ((ulong)(ushort)c << 16) | (ushort)d;
    }
}
