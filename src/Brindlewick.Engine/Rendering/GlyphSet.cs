using System.Text;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// The codepoints a font atlas is rasterised with. raylib draws only the glyphs it was given at load
/// time, so the set has to name every character the game may show.
/// </summary>
public static class GlyphSet
{
    public const int FirstPrintableAscii = 32;
    public const int LastPrintableAscii = 126;

    /// <summary>Printable ASCII (space to '~') plus every printable rune of <paramref name="texts"/>, sorted.</summary>
    public static int[] Collect(IEnumerable<string?> texts)
    {
        var runes = new SortedSet<int>();
        for (int c = FirstPrintableAscii; c <= LastPrintableAscii; c++) runes.Add(c);
        foreach (string? text in texts)
        {
            if (text != null) AddPrintable(runes, text);
        }
        return [.. runes];
    }

    /// <summary>Adds the printable runes of <paramref name="text"/> to <paramref name="into"/>; returns how many were new.</summary>
    public static int AddPrintable(ISet<int> into, string text)
    {
        int added = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (IsPrintable(rune) && into.Add(rune.Value)) added++;
        }
        return added;
    }

    /// <summary>Whether a rune draws as a glyph: not a control, format or line separator, nor the replacement of a broken sequence.</summary>
    public static bool IsPrintable(Rune rune) =>
        rune != Rune.ReplacementChar
        && Rune.GetUnicodeCategory(rune) is not (System.Globalization.UnicodeCategory.Control
            or System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.LineSeparator
            or System.Globalization.UnicodeCategory.ParagraphSeparator);
}
