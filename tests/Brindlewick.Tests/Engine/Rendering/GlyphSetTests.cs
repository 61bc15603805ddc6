/*
 * Checks how GlyphSet gathers the distinct printable runes of some texts on top of the printable
 * ASCII range.
 */
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Tests.Engine.Rendering;

public class GlyphSetTests
{
    [Fact]
    public void Collects_ascii_and_every_printable_rune_once_in_order()
    {
        int[] set = GlyphSet.Collect(["面包 bread", null, "面粉\t\n\u200B|🍞"]);

        // The 95 are the characters from space to tilde; the 4 are 面, 包, 粉 and 🍞, with the
        // repeated 面 counted once.
        Assert.Equal(95 + 4, set.Length);
        Assert.Equal(' ', set[0]);
        Assert.Equal('~', set[94]);
        Assert.Equal(set.Order(), set);
        Assert.Contains(0x1F35E, set);            // beyond the BMP: one rune, not two halves
        Assert.DoesNotContain('\t', set);
        Assert.DoesNotContain(0x200B, set);        // zero-width space: a format character, no glyph
        Assert.Contains('面', set);
        Assert.Contains('粉', set);
    }

    [Fact]
    public void Adding_reports_only_new_runes()
    {
        var set = new SortedSet<int>(GlyphSet.Collect([]));

        // Just 欢 and 迎 count, as the set already starts with ASCII.
        Assert.Equal(2, GlyphSet.AddPrintable(set, "abc 欢迎 abc"));
        Assert.Equal(0, GlyphSet.AddPrintable(set, "迎欢"));
    }
}
