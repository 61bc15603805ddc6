/*
 * Decodes QOA audio by walking the file front to back: an 8-byte file header, then frames that
 * each carry a header, the predictor's state and slices of up to 20 samples. Each sample is a
 * prediction from the last four plus a residual, and it in turn adjusts the predictor, so samples
 * must be decoded in order.
 */
using System.Buffers.Binary;

namespace Brindlewick.Tests.Core.Data;

/// <summary>Decodes a mono QOA file, so tests can hear what the shipped music does at its loop point.</summary>
internal static class QoaReader
{
    private static readonly int[] Scales = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    private static readonly double[] Steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];

    public static (short[] Samples, int SampleRate) Decode(byte[] file)
    {
        ReadOnlySpan<byte> b = file;
        if (!b[..4].SequenceEqual("qoaf"u8)) throw new InvalidDataException("not a QOA file");
        // The header's sample count sizes the result and ends the loop; with a count of 0 no frame
        // is read and the rate stays 0.
        var samples = new short[BinaryPrimitives.ReadUInt32BigEndian(b[4..])];
        int at = 8, done = 0, rate = 0;
        while (done < samples.Length)
        {
            ulong header = BinaryPrimitives.ReadUInt64BigEndian(b[at..]);
            if ((int)(header >> 56) != 1) throw new InvalidDataException("not mono");
            rate = (int)(header >> 32) & 0xffffff;
            int frameLength = (int)(header >> 16) & 0xffff;
            ulong history = BinaryPrimitives.ReadUInt64BigEndian(b[(at + 8)..]), weights = BinaryPrimitives.ReadUInt64BigEndian(b[(at + 16)..]);
            // The cast to short restores the sign: 0xFFFF becomes -1, not 65535. The oldest sample
            // comes first.
            int[] h = [.. Enumerable.Range(0, 4).Select(i => (int)(short)(history >> (48 - 16 * i)))];
            int[] w = [.. Enumerable.Range(0, 4).Select(i => (int)(short)(weights >> (48 - 16 * i)))];
            at += 24;
            // A slice takes 8 bytes even when partly used: 50 samples need three slices, the last
            // giving 10.
            for (int s = 0; s < frameLength; s += 20, at += 8)
            {
                ulong slice = BinaryPrimitives.ReadUInt64BigEndian(b[at..]);
                int scale = Scales[(int)(slice >> 60)];
                for (int i = 0; i < Math.Min(20, frameLength - s); i++)
                {
                    int predicted = (w[0] * h[0] + w[1] * h[1] + w[2] * h[2] + w[3] * h[3]) >> 13;
                    // Below the 4-bit scale index lie twenty 3-bit codes, at shifts 57 down to 0.
                    // Halves round outwards, so 2.5 becomes 3.
                    int residual = (int)Math.Round(scale * Steps[(int)(slice >> (57 - 3 * i)) & 7], MidpointRounding.AwayFromZero);
                    int sample = Math.Clamp(predicted + residual, short.MinValue, short.MaxValue);
                    // The weights must be adjusted by the old history, before the new sample is
                    // shifted in.
                    for (int k = 0; k < 4; k++) w[k] += h[k] < 0 ? -(residual >> 4) : residual >> 4;
                    (h[0], h[1], h[2], h[3]) = (h[1], h[2], h[3], sample);
                    samples[done + s + i] = (short)sample;
                }
            }
            done += frameLength;
        }
        return (samples, rate);
    }
}
