using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>One layer of an item picture: an emoji glyph or a piece drawn by hand; the key tells two pictures apart.</summary>
public abstract record IconPart(string Key)
{
    /// <summary>Paints the part so that it fills <paramref name="box"/> (a square), keeping its proportions.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect box);
}

/// <summary>A Noto Color Emoji glyph, optionally recoloured.</summary>
public sealed record GlyphPart(string Emoji, GlyphTint? Tint = null) : IconPart(Tint == null ? Emoji : $"{Emoji}~{Tint.Name}")
{
    public override void Paint(SKCanvas canvas, SKRect box)
    {
        SKImage image = EmojiFont.Image(Emoji);
        float scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
        float w = image.Width * scale, h = image.Height * scale;
        SKRect dest = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        using SKColorFilter? filter = Tint?.Filter();
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }
}

/// <summary>A piece drawn in code on a 128-unit square, for items no glyph shows.</summary>
public sealed record DrawnPart(string Name, Action<SKCanvas> Draw) : IconPart($"drawn:{Name}")
{
    public const float Side = 128;

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Side, box.Height / Side);
        Draw(canvas);
        canvas.Restore();
    }
}
