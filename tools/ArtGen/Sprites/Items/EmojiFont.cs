using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// Emoji glyphs of Noto Color Emoji as images; only rendered glyphs are shipped, with the licences in
/// sprites/items/ATTRIBUTION.md.
/// </summary>
public static class EmojiFont
{
    /// <summary>The size of the font's bitmap strike; rendering there copies the artist's pixels instead of resampling them.</summary>
    public const float NativeSize = 109;

    private static readonly Dictionary<string, SKImage> Cache = [];
    private static SKTypeface? typeface;

    /// <summary>The emoji at the font's own size, cropped to its visible pixels.</summary>
    public static SKImage Image(string emoji)
    {
        if (Cache.TryGetValue(emoji, out SKImage? cached)) return cached;
        // Variation selector 16 only asks for the colour form, which this font always gives; shaping it alone would add a blank glyph.
        string text = emoji.Replace("\uFE0F", "", StringComparison.Ordinal);
        using var font = new SKFont(typeface ??= Fonts.Emoji(), NativeSize);
        ushort[] glyphs = font.GetGlyphs(text);
        if (glyphs.Length != 1 || glyphs[0] == 0)
            throw new InvalidDataException($"Noto Color Emoji has no single glyph for {emoji} ({string.Join(" ", text.EnumerateRunes().Select(r => $"U+{r.Value:X4}"))})");

        const int pad = 24, side = (int)NativeSize + 2 * pad + 40;
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, pad, pad + NativeSize, font, paint);
        }
        SKRectI bounds = OpaqueBounds(bitmap);
        if (bounds.IsEmpty) throw new InvalidDataException($"Noto Color Emoji drew nothing for {emoji}");
        using SKImage whole = SKImage.FromBitmap(bitmap);
        SKImage cropped = whole.Subset(bounds) ?? throw new InvalidOperationException("crop failed");
        Cache[emoji] = cropped;
        return cropped;
    }

    private static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < 8) continue;
                left = Math.Min(left, x); right = Math.Max(right, x);
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
            }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
