using System.Buffers.Binary;
using Brindlewick.Engine.Rendering;
using Brindlewick.Tests.Core.Data;

namespace Brindlewick.Tests.Engine.Rendering;

public sealed class TrueTypeCmapTests
{
    [Fact]
    public void Reads_both_subtable_formats_and_leaves_out_characters_that_map_to_no_glyph()
    {
        var cmap = new TrueTypeCmap(SmallFont());

        Assert.True(cmap.Has('A') && cmap.Has('C'));    // format 4, glyph by delta
        Assert.False(cmap.Has('D'));
        Assert.True(cmap.Has('x'));                     // format 4, glyph from the id array
        Assert.False(cmap.Has('y'));                    // its array entry is glyph 0
        Assert.True(cmap.Has('中'));                    // format 12
        Assert.False(cmap.Has(0x1F600));                // a group starting at glyph 0
    }

    [Fact]
    public void The_shipped_fonts_split_into_a_latin_and_a_chinese_face()
    {
        var fonts = Directory.GetFiles(RepositoryAssets.Fonts, "*.ttf").Select(TrueTypeCmap.Load).ToList();

        Assert.Contains(fonts, f => f.Has('中') && f.Has('，') && f.Has('A'));
        Assert.All(fonts, f => Assert.True(f.Has('A') && f.Has('0') && f.Has('!')));
        Assert.DoesNotContain(fonts, f => f.Has(0xE000));   // private use: nothing should draw it
    }

    // A font holding only a 'cmap' table: a format 4 subtable for A-C and x-y, a format 12 one for 中 and an emoji.
    private static byte[] SmallFont()
    {
        var format4 = new List<ushort>
        {
            4, 0, 0, 6, 0, 0, 0,        // format, length, language, segCountX2 (3 segments), search fields
            0x43, 0x79, 0xFFFF, 0,      // end codes, pad
            0x41, 0x78, 0xFFFF,         // start codes
            unchecked((ushort)(1 - 0x41)), 0, 1, // deltas
            0, 4, 0,                    // range offsets: the second points 4 bytes on, at the id array
            5, 0,                       // id array: 'x' -> glyph 5, 'y' -> glyph 0
        };
        format4[1] = (ushort)(format4.Count * 2);
        byte[] f4 = new byte[format4.Count * 2];
        for (int i = 0; i < format4.Count; i++) BinaryPrimitives.WriteUInt16BigEndian(f4.AsSpan(2 * i), format4[i]);

        uint[] groups = [0x4E2D, 0x4E2D, 7, 0x1F600, 0x1F600, 0];
        byte[] f12 = new byte[16 + 4 * groups.Length];
        BinaryPrimitives.WriteUInt16BigEndian(f12, 12);
        BinaryPrimitives.WriteUInt32BigEndian(f12.AsSpan(4), (uint)f12.Length);
        BinaryPrimitives.WriteUInt32BigEndian(f12.AsSpan(12), (uint)(groups.Length / 3));
        for (int i = 0; i < groups.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(f12.AsSpan(16 + 4 * i), groups[i]);

        byte[] header = new byte[4 + 2 * 8];
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(2), 2);
        WriteRecord(header, 4, 3, 1, header.Length);
        WriteRecord(header, 12, 3, 10, header.Length + f4.Length);
        byte[] cmap = [.. header, .. f4, .. f12];

        byte[] font = new byte[12 + 16 + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }

    private static void WriteRecord(byte[] b, int at, ushort platform, ushort encoding, int offset)
    {
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), platform);
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at + 2), encoding);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at + 4), (uint)offset);
    }
}
