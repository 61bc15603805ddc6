using System.Buffers.Binary;

namespace Brindlewick.ArtGen.Audio;

/// <summary>
/// Writes mono QOA ("quite OK audio") files: 16-bit samples predicted by a four-tap sign-sign LMS filter and
/// stored as 3-bit residuals, 20 to a 64-bit slice with a 4-bit scale. About a fifth of the PCM size, and raylib
/// streams it without any other library.
/// </summary>
public static class QoaFile
{
    public const int SliceLength = 20, SlicesPerFrame = 256, FrameLength = SliceLength * SlicesPerFrame;

    private static readonly int[] ScaleFactors = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    private static readonly int[] Reciprocals = [.. ScaleFactors.Select(s => ((1 << 16) + s - 1) / s)];
    private static readonly int[] Quantise = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];
    private static readonly float[] Steps = [0.75f, -0.75f, 2.5f, -2.5f, 4.5f, -4.5f, 7f, -7f];
    private static readonly int[][] Dequantise =
        [.. ScaleFactors.Select(s => Steps.Select(q => (int)MathF.Round(s * q, MidpointRounding.AwayFromZero)).ToArray())];

    /// <summary>The LMS predictor's state: the last four samples and their weights.</summary>
    private struct Lms
    {
        public int H0, H1, H2, H3, W0, W1, W2, W3;

        public readonly int Predict() => (W0 * H0 + W1 * H1 + W2 * H2 + W3 * H3) >> 13;

        public void Update(int sample, int residual)
        {
            int delta = residual >> 4;
            W0 += H0 < 0 ? -delta : delta;
            W1 += H1 < 0 ? -delta : delta;
            W2 += H2 < 0 ? -delta : delta;
            W3 += H3 < 0 ? -delta : delta;
            (H0, H1, H2, H3) = (H1, H2, H3, sample);
        }

        /// <summary>Large weights make the filter ring; the encoder leans away from them.</summary>
        public readonly long WeightsPenalty()
        {
            long p = (((long)W0 * W0 + (long)W1 * W1 + (long)W2 * W2 + (long)W3 * W3) >> 18) - 0x8ff;
            return p < 0 ? 0 : p;
        }
    }

    public static void Write(string file, ReadOnlySpan<float> samples, int sampleRate, bool loop)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Encode([.. samples.ToArray().Select(WavFile.ToPcm)], sampleRate, loop));
    }

    /// <summary>
    /// A loop's predictor starts where the end leaves it (the first frame stores that state), so the first
    /// samples come out as exactly as the rest and the seam does not tick.
    /// </summary>
    public static byte[] Encode(short[] pcm, int sampleRate, bool loop)
    {
        int frames = (pcm.Length + FrameLength - 1) / FrameLength;
        int slices = (pcm.Length + SliceLength - 1) / SliceLength;
        var bytes = new byte[8 + frames * (8 + 16) + slices * 8];
        Span<byte> b = bytes;
        "qoaf"u8.CopyTo(b);
        BinaryPrimitives.WriteUInt32BigEndian(b[4..], (uint)pcm.Length);
        int at = 8;
        var lms = new Lms { W2 = -(1 << 13), W3 = 1 << 14 };
        int lastScale = 0;
        if (loop)
            for (int s = Math.Max(0, pcm.Length - FrameLength); s < pcm.Length; s += SliceLength)
                EncodeSlice(pcm.AsSpan(s, Math.Min(SliceLength, pcm.Length - s)), ref lms, ref lastScale);
        for (int start = 0; start < pcm.Length; start += FrameLength)
        {
            int frameLength = Math.Min(FrameLength, pcm.Length - start);
            int frameSlices = (frameLength + SliceLength - 1) / SliceLength;
            int frameSize = 8 + 16 + frameSlices * 8;
            BinaryPrimitives.WriteUInt64BigEndian(b[at..], (1UL << 56) | ((ulong)sampleRate << 32) | ((ulong)frameLength << 16) | (uint)frameSize);
            BinaryPrimitives.WriteUInt64BigEndian(b[(at + 8)..], Pack(lms.H0, lms.H1, lms.H2, lms.H3));
            BinaryPrimitives.WriteUInt64BigEndian(b[(at + 16)..], Pack(lms.W0, lms.W1, lms.W2, lms.W3));
            at += 24;
            for (int s = start; s < start + frameLength; s += SliceLength)
            {
                int count = Math.Min(SliceLength, start + frameLength - s);
                ulong slice = EncodeSlice(pcm.AsSpan(s, count), ref lms, ref lastScale);
                BinaryPrimitives.WriteUInt64BigEndian(b[at..], slice << ((SliceLength - count) * 3));
                at += 8;
            }
        }
        return bytes;
    }

    /// <summary>Tries every scale, starting from the last one used, and keeps the one with the least error.</summary>
    private static ulong EncodeSlice(ReadOnlySpan<short> samples, ref Lms lms, ref int lastScale)
    {
        ulong bestError = ulong.MaxValue, bestSlice = 0;
        Lms bestLms = lms;
        int bestScale = 0;
        for (int i = 0; i < 16; i++)
        {
            int scale = (i + lastScale) % 16;
            Lms trial = lms;
            ulong slice = (ulong)scale, error = 0;
            bool worse = false;
            foreach (short sample in samples)
            {
                int predicted = trial.Predict();
                int residual = sample - predicted;
                int quantised = Quantise[Math.Clamp(Divide(residual, scale), -8, 8) + 8];
                int dequantised = Dequantise[scale][quantised];
                int reconstructed = Math.Clamp(predicted + dequantised, short.MinValue, short.MaxValue);
                long penalty = trial.WeightsPenalty();
                long diff = sample - reconstructed;
                error += (ulong)(diff * diff + penalty * penalty);
                if (error > bestError) { worse = true; break; }
                trial.Update(reconstructed, dequantised);
                slice = (slice << 3) | (uint)quantised;
            }
            if (!worse && error < bestError) (bestError, bestSlice, bestLms, bestScale) = (error, slice, trial, scale);
        }
        lms = bestLms;
        lastScale = bestScale;
        return bestSlice;
    }

    /// <summary>v / scale factor by reciprocal, rounded away from zero as the decoder expects.</summary>
    private static int Divide(int v, int scale)
    {
        int n = (v * Reciprocals[scale] + (1 << 15)) >> 16;
        return n + (Math.Sign(v) - Math.Sign(n));
    }

    private static ulong Pack(int a, int b, int c, int d) =>
        ((ulong)(ushort)a << 48) | ((ulong)(ushort)b << 32) | ((ulong)(ushort)c << 16) | (ushort)d;
}
