using System.Buffers.Binary;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The characters a TrueType or OpenType font maps to a glyph, read from its Unicode 'cmap'
/// subtables (formats 4 and 12), with the glyph each one maps to: what text measuring and the
/// data lint's check that every text can be drawn both read.
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly Dictionary<int, int> mapped = [];

    public TrueTypeCmap(byte[] font)
    {
        int cmap = TableOffset(font, "cmap");

        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int at = cmap + (int)U32(font, record + 4);
            switch (U16(font, at))
            {
                case 4: ReadFormat4(font, at); break;
                case 12: ReadFormat12(font, at); break;
            }
        }
    }

    public static TrueTypeCmap Load(string path) => new(File.ReadAllBytes(path));

    public bool Has(int codePoint) => mapped.ContainsKey(codePoint);

    /// <summary>The glyph a character maps to, or 0 (the font's missing-glyph box) when it has none.</summary>
    public int GlyphOf(int codePoint) => mapped.GetValueOrDefault(codePoint);

    /// <summary>Where the table <paramref name="tag"/> starts in the font file.</summary>
    public static int TableOffset(byte[] font, string tag)
    {
        int tableCount = U16(font, 4);
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private void ReadFormat4(byte[] f, int at)
    {
        int segments = U16(f, at + 6) / 2;
        int ends = at + 14;
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            int delta = (short)U16(f, deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(f, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(f, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) mapped.TryAdd(c, glyph);
            }
        }
    }

    private void ReadFormat12(byte[] f, int at)
    {
        long groups = U32(f, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long start = U32(f, group), end = U32(f, group + 4), glyph = U32(f, group + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
                if (glyph != 0) mapped.TryAdd((int)c, (int)glyph);
        }
    }

    internal static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    internal static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
