/*
 * Reduces full-colour frames to palette indices in three steps that must run in order. Count adds
 * each frame to a shared histogram, Build cuts the filled bins into boxes and averages each box
 * into a colour, and Map then reads indices from the table Build leaves behind. Until Build has
 * run that table is empty, so Map would fail on the first pixel.
 */
using SkiaSharp;

namespace Brindlewick.ArtGen.Film;

/// <summary>
/// The film's 255 colours, chosen by median cut over the colours of its frames (counted at 5 bits
/// a channel), and a table from every 5-bit colour to its nearest palette entry.
/// </summary>
public sealed class FilmPalette
{
    private const int Bins = 32 * 32 * 32;
    private readonly long[] counts = new long[Bins];
    private byte[] lookup = [];

    public List<(byte R, byte G, byte B)> Colours { get; } = [];

    /// <summary>
    /// Packs the top five bits of each channel, red highest: (255, 128, 8) gives 31, 16 and 1, so
    /// bin 32257.
    /// </summary>
    private static int Bin(byte r, byte g, byte b) => (r >> 3) << 10 | (g >> 3) << 5 | b >> 3;

    /// <summary>Counts the colours of one frame (RGBA, opaque).</summary>
    public void Count(ReadOnlySpan<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4) counts[Bin(rgba[i], rgba[i + 1], rgba[i + 2])]++;
    }

    /// <summary>
    /// Needs at least one counted pixel, as averaging divides by a box's pixel count. Keep size
    /// within 256, because the lookup stores indices as bytes.
    /// </summary>
    public void Build(int size = Brindlewick.Engine.Video.FrameClipFormat.MaxColours)
    {
        var boxes = new List<List<int>> { Enumerable.Range(0, Bins).Where(b => counts[b] > 0).ToList() };
        while (boxes.Count < size)
        {
            int pick = -1;
            long best = 0;
            for (int i = 0; i < boxes.Count; i++)
            {
                if (boxes[i].Count < 2) continue;
                (int axis, int range) = LongestAxis(boxes[i]);
                // Pixels times spread: 30 pixels over a range of 10 (300) are split before 100
                // pixels over a range of 2 (200).
                long weight = boxes[i].Sum(b => counts[b]) * range;
                if (weight > best) { best = weight; pick = i; }
            }
            // No box holds two bins any more, so the palette ends up smaller than size.
            if (pick < 0) break;
            List<int> box = boxes[pick];
            int longest = LongestAxis(box).Axis;
            box.Sort((a, b) => Channel(a, longest).CompareTo(Channel(b, longest)));
            long half = box.Sum(b => counts[b]) / 2, run = 0;
            // Cut stays between 1 and Count - 1, so neither part is empty. Counts 5, 1, 1, 1 have
            // a half of 4, reached by the first bin, which becomes a box alone.
            int cut = 1;
            for (; cut < box.Count - 1; cut++)
            {
                run += counts[box[cut - 1]];
                if (run >= half) break;
            }
            boxes[pick] = box[..cut];
            boxes.Add(box[cut..]);
        }
        foreach (List<int> box in boxes)
        {
            double r = 0, g = 0, b = 0, n = 0;
            foreach (int bin in box)
            {
                long c = counts[bin];
                // Each bin stands for its middle value, so level 31 counts as 252 and level 0 as
                // 4.
                r += (Channel(bin, 0) * 8 + 4) * c;
                g += (Channel(bin, 1) * 8 + 4) * c;
                b += (Channel(bin, 2) * 8 + 4) * c;
                n += c;
            }
            Colours.Add(((byte)Math.Round(r / n), (byte)Math.Round(g / n), (byte)Math.Round(b / n)));
        }
        lookup = new byte[Bins];
        for (int bin = 0; bin < Bins; bin++)
        {
            int r = Channel(bin, 0) * 8 + 4, g = Channel(bin, 1) * 8 + 4, b = Channel(bin, 2) * 8 + 4;
            int bestIndex = 0, bestDistance = int.MaxValue;
            for (int i = 0; i < Colours.Count; i++)
            {
                int dr = r - Colours[i].R, dg = g - Colours[i].G, db = b - Colours[i].B;
                // Green differences weigh most and blue least; on a tie the lower index stays.
                int d = 3 * dr * dr + 4 * dg * dg + 2 * db * db;
                if (d < bestDistance) { bestDistance = d; bestIndex = i; }
            }
            lookup[bin] = (byte)bestIndex;
        }
    }

    /// <summary>The palette index of every pixel of an RGBA frame.</summary>
    public void Map(ReadOnlySpan<byte> rgba, Span<byte> indices)
    {
        for (int i = 0, p = 0; i < rgba.Length; i += 4, p++) indices[p] = lookup[Bin(rgba[i], rgba[i + 1], rgba[i + 2])];
    }

    private static int Channel(int bin, int axis) => (bin >> (10 - 5 * axis)) & 31;

    /// <summary>
    /// Ties go to the earlier axis, red first. Two different bins differ in some channel, so a box
    /// that can be split has a range of at least 1.
    /// </summary>
    private static (int Axis, int Range) LongestAxis(List<int> box)
    {
        int bestAxis = 0, bestRange = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            int min = 31, max = 0;
            foreach (int bin in box)
            {
                int v = Channel(bin, axis);
                if (v < min) min = v;
                if (v > max) max = v;
            }
            if (max - min > bestRange) { bestRange = max - min; bestAxis = axis; }
        }
        return (bestAxis, bestRange);
    }

    public static SKColor ToColour((byte R, byte G, byte B) c) => new(c.R, c.G, c.B);
}
