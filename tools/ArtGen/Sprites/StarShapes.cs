/*
 * Draws two ornaments onto a caller's canvas, scaled by the radius passed in. GoldStar builds one
 * path and reuses it for shadow, gradient fill and rim, then lays StarGlint on top. The shorter
 * Twinkle derives an outline width and passes it to the longer one.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>The shaded gold star and the small twinkles drawn around special things.</summary>
public static class StarShapes
{
    /// <summary>The gold star of achievements and level rewards, lit from the top left.</summary>
    public static void GoldStar(SKCanvas c, SKPoint centre, float outer, float drop, SKColor gold)
    {
        using SKPath star = IconArt.Star(centre.X, centre.Y, outer, outer * 0.48f, 5);
        Shapes.DropShadow(c, star, drop, 3);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - outer * 0.3f, centre.Y - outer * 0.35f), outer * 1.3f,
                [Palette.Lighten(gold, 0.55f), gold, Palette.Darken(gold, 0.08f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(star, fill);
        // The rim is mixed from Butter, not from the gold argument, so it keeps its colour
        // whatever gold is passed.
        using (SKPaint rim = Paints.Stroke(Palette.Darken(Palette.Butter, 0.32f), outer * 0.08f)) c.DrawPath(star, rim);
        StarGlint(c, centre, outer);
    }

    /// <summary>A four-pointed butter twinkle, the sparkle around something special.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r) => Twinkle(c, x, y, r, Math.Max(1.5f, r * 0.14f));

    public static void Twinkle(SKCanvas c, float x, float y, float r, float outline)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        // With the centre as control point each side bends inward: its middle lies at a quarter of
        // r on both axes, where a straight side would pass at half.
        p.QuadTo(x, y, x + r, y);
        p.QuadTo(x, y, x, y + r);
        p.QuadTo(x, y, x - r, y);
        p.QuadTo(x, y, x, y - r);
        p.Close();
        Shapes.FillAndOutline(c, p, Palette.Butter, Palette.Darken(Palette.Butter, 0.3f), outline);
    }

    private static void StarGlint(SKCanvas c, SKPoint centre, float outer)
    {
        c.Save();
        // Turns about a point close to the oval's own middle, so the glint tilts almost in place.
        c.RotateDegrees(-35, centre.X - outer * 0.28f, centre.Y - outer * 0.2f);
        using SKPaint g = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.6f));
        c.DrawOval(SKRect.Create(centre.X - outer * 0.38f, centre.Y - outer * 0.3f, outer * 0.2f, outer * 0.11f), g);
        c.Restore();
    }
}
