using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>One font rasterised at one pixel size, with its glyphs indexed by codepoint.</summary>
internal sealed class FontAtlas
{
    private readonly Dictionary<int, int> indexOf;
    private readonly Rectangle[] recs;
    private readonly (int OffsetX, int OffsetY, int Advance)[] metrics;

    public unsafe FontAtlas(Font font, int pixelSize, HashSet<int> runes, bool isDefaultFont)
    {
        Font = font;
        PixelSize = pixelSize;
        Runes = runes;
        IsDefaultFont = isDefaultFont;
        int count = font.GlyphCount;
        indexOf = new Dictionary<int, int>(count);
        recs = new Rectangle[count];
        metrics = new (int, int, int)[count];
        for (int i = 0; i < count; i++)
        {
            GlyphInfo g = font.Glyphs[i];
            recs[i] = font.Recs[i];
            // raylib steps by the rectangle's width where a glyph has no advance; so do we, in both draw and measure.
            metrics[i] = (g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : (int)recs[i].Width);
            indexOf.TryAdd(g.Value, i);
        }
    }

    public Font Font { get; }

    /// <summary>The size the glyphs were rasterised at; drawing at this size maps texels to pixels one to one.</summary>
    public int PixelSize { get; }

    /// <summary>Every codepoint asked for when this atlas was made, whether or not the font has it.</summary>
    public HashSet<int> Runes { get; }

    /// <summary>raylib's built-in font stands in: the real one could not be loaded. Never unloaded.</summary>
    public bool IsDefaultFont { get; }

    public long LastUsedFrame { get; set; }

    public bool TryGetGlyph(int codepoint, out Rectangle rec, out int offsetX, out int offsetY, out int advance)
    {
        if (indexOf.TryGetValue(codepoint, out int i))
        {
            rec = recs[i];
            (offsetX, offsetY, advance) = metrics[i];
            return true;
        }
        rec = default;
        offsetX = offsetY = advance = 0;
        return false;
    }
}
