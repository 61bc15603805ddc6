using System.Collections.Concurrent;
using System.Text;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// How far each character of a TrueType font moves the pen at a size, read from the font file's
/// 'hhea', 'hmtx' and 'cmap' tables. Text is measured and its glyphs are placed with these
/// advances, in the window and in tests alike, so a layout measured anywhere is the one drawn.
/// A size is the pixel height of the font's ascent to descent, as the rasteriser scales it.
/// </summary>
public sealed class FontMetrics
{
    private static readonly ConcurrentDictionary<string, FontMetrics?> loaded = new(StringComparer.Ordinal);

    private readonly TrueTypeCmap cmap;
    private readonly ushort[] advances;
    private readonly float unitsPerPixelHeight;

    public FontMetrics(byte[] font)
    {
        cmap = new TrueTypeCmap(font);
        int hhea = TrueTypeCmap.TableOffset(font, "hhea");
        int ascent = (short)TrueTypeCmap.U16(font, hhea + 4), descent = (short)TrueTypeCmap.U16(font, hhea + 6);
        unitsPerPixelHeight = Math.Max(1, ascent - descent);
        int longMetrics = TrueTypeCmap.U16(font, hhea + 34);
        int hmtx = TrueTypeCmap.TableOffset(font, "hmtx");
        advances = new ushort[Math.Max(1, longMetrics)];
        for (int g = 0; g < longMetrics; g++) advances[g] = (ushort)TrueTypeCmap.U16(font, hmtx + 4 * g);
    }

    /// <summary>The metrics of <paramref name="font"/>'s file in <paramref name="assetsFolder"/>, read once; null when the file is missing or unreadable.</summary>
    public static FontMetrics? For(FontAsset font, string assetsFolder)
    {
        string? file = AssetPath.Resolve(assetsFolder, font.Path);
        if (file == null) return null;
        return loaded.GetOrAdd(Path.GetFullPath(file), static path =>
        {
            try { return File.Exists(path) ? new FontMetrics(File.ReadAllBytes(path)) : null; }
            catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException) { return null; }
        });
    }

    public bool Has(int codePoint) => cmap.Has(codePoint);

    /// <summary>The pen's move after <paramref name="codePoint"/> at <paramref name="size"/>; a character the font lacks takes none.</summary>
    public float Advance(int codePoint, float size)
    {
        int glyph = cmap.GlyphOf(codePoint);
        if (glyph == 0) return 0;
        // Glyphs past the long metrics share the last advance.
        return advances[Math.Min(glyph, advances.Length - 1)] * size / unitsPerPixelHeight;
    }

    /// <summary>The width of one line of <paramref name="text"/> (no markup) at <paramref name="size"/>.</summary>
    public float Measure(string text, float size)
    {
        float width = 0;
        foreach (Rune r in text.EnumerateRunes()) width += Advance(r.Value, size);
        return width;
    }
}
