using System.Runtime.InteropServices;
using Brindlewick.Engine.Rendering;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// One font rasterised at one pixel size, with its glyphs indexed by codepoint. Outlines grown from the glyphs
/// ride in bands below them in the same texture (<see cref="Texture"/>), so outlined text stays one draw call.
/// </summary>
internal sealed class FontAtlas
{
    private readonly List<int> outlineKeys = [];
    private readonly Dictionary<int, int> indexOf;
    private readonly Rectangle[] recs;
    private readonly (int OffsetX, int OffsetY, int Advance)[] metrics;

    public unsafe FontAtlas(Font font, int pixelSize, HashSet<int> runes, bool isDefaultFont)
    {
        Font = font;
        Texture = font.Texture;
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

    /// <summary>The texture drawn from: raylib's atlas, or it with outline bands below.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Height of one band: the glyphs' own atlas.</summary>
    public int BandHeight => Font.Texture.Height;

    /// <summary>The band (1 and on) holding the outline of this key (quarter pixels of radius), or -1.</summary>
    public int BandOf(int outlineKey)
    {
        int i = outlineKeys.IndexOf(outlineKey);
        return i < 0 ? -1 : i + 1;
    }

    /// <summary>
    /// Adds a band with the glyphs grown by <paramref name="outlineKey"/> quarter pixels and returns the texture it
    /// replaces (to free once the frame is drawn), or null when the glyphs cannot be read back.
    /// </summary>
    public unsafe Texture2D? AddOutline(int outlineKey)
    {
        int w = Font.Texture.Width, h = Font.Texture.Height, area = w * h;
        Image glyphs = Raylib.LoadImageFromTexture(Font.Texture);
        // raylib makes its atlases grey and alpha: the coverage is every second byte.
        if (glyphs.Data == null || glyphs.Format != PixelFormat.UncompressedGrayAlpha || glyphs.Width != w || glyphs.Height != h)
        {
            Raylib.UnloadImage(glyphs);
            return null;
        }
        outlineKeys.Add(outlineKey);
        int bands = outlineKeys.Count + 1;
        // Held outside the managed heap: these are megabytes used once, which the collector would keep about.
        byte* coverage = (byte*)NativeMemory.Alloc((nuint)area);
        byte* grown = (byte*)NativeMemory.Alloc((nuint)area);
        byte* pixels = (byte*)NativeMemory.Alloc((nuint)area * (nuint)bands * 2);
        try
        {
            var source = new ReadOnlySpan<byte>(glyphs.Data, area * 2);
            for (int i = 0; i < area; i++) coverage[i] = source[2 * i + 1];
            for (int band = 0; band < bands; band++)
            {
                var alpha = new Span<byte>(band == 0 ? coverage : grown, area);
                if (band > 0) OutlineDilation.Grow(new ReadOnlySpan<byte>(coverage, area), w, h, outlineKeys[band - 1] / 4f, alpha);
                byte* target = pixels + (nuint)band * (nuint)area * 2;
                for (int i = 0; i < area; i++)
                {
                    target[2 * i] = 255;
                    target[2 * i + 1] = alpha[i];
                }
            }
            Texture2D previous = Texture;
            var image = new Image { Data = pixels, Width = w, Height = h * bands, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            return previous;
        }
        finally
        {
            NativeMemory.Free(coverage);
            NativeMemory.Free(grown);
            NativeMemory.Free(pixels);
            Raylib.UnloadImage(glyphs);
        }
    }

    /// <summary>The outline bands' texture, when there is one (raylib's own goes with the font).</summary>
    public Texture2D? OwnTexture => Texture.Id != Font.Texture.Id ? Texture : null;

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
