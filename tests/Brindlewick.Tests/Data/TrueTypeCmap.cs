/*
 * Collects every code point a font gives a real glyph. The constructor finds the 'cmap' table,
 * walks its subtables and passes each Unicode one to the reader for its format; both readers add
 * to one shared set, so Has answers for the union of them. All numbers in the file are big-endian.
 */
using System.Buffers.Binary;

namespace Brindlewick.Tests.Data;

/// <summary>
/// The characters a TrueType or OpenType font maps to a glyph, read from its Unicode 'cmap'
/// subtables (formats 4 and 12), so the lint can tell whether every text can be drawn.
/// </summary>
internal sealed class TrueTypeCmap
{
    private readonly HashSet<int> mapped = [];

    public TrueTypeCmap(byte[] font)
    {
        int tableCount = U16(font, 4);
        int cmap = -1;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            // Table records are 16 bytes long and follow a 12-byte header; the table's offset
            // stands 8 bytes into its record.
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap") cmap = (int)U32(font, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException("The font has no 'cmap' table.");

        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // Platform 0 is Unicode, and platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int at = cmap + (int)U32(font, record + 4);
            // Subtables in other formats add nothing.
            switch (U16(font, at))
            {
                case 4: ReadFormat4(font, at); break;
                case 12: ReadFormat12(font, at); break;
            }
        }
    }

    public static TrueTypeCmap Load(string path) => new(File.ReadAllBytes(path));

    public bool Has(int codePoint) => mapped.Contains(codePoint);

    private void ReadFormat4(byte[] f, int at)
    {
        int segments = U16(f, at + 6) / 2;
        int ends = at + 14;
        // The extra 2 skips the reserved word between the end and start arrays.
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            int delta = (short)U16(f, deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(f, rangeOffsetAt);
            // 0xFFFF only closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own position in the file, not from the subtable's
                    // start.
                    glyph = U16(f, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is the missing-character glyph, so it does not count as mapped.
                if (glyph != 0) mapped.Add(c);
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
            // Glyph numbers rise along with the characters, so a group that starts at glyph 0
            // loses only its first character.
            for (long c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
                if (glyph != 0) mapped.Add((int)c);
        }
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
