/*
 * Draws three farm plot sprites with SkiaSharp, each on the same 200 x 130 canvas. All yields
 * entries that pair an output path and a size with a drawing callback. Plot and Locked build up
 * from the back: Sides first, then the face from Diamond, then details clipped to that face, then
 * the rim. Blink uses only a slightly smaller Diamond. No state passes between the callbacks, so
 * the entries do not depend on each other's order.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Farm;

/// <summary>
/// The farm's plots at one pixel per canvas unit: a 200 x 100 diamond of soil on a 30-pixel earth
/// side, a grassy locked plot with a little fence, and the glowing outline of a selected plot.
/// </summary>
public static class FarmPlotArt
{
    /// <summary>
    /// Face is the height of the diamond alone; the rest of Height is left for the earth below it.
    /// Diamond and Sides both derive their corners from these values.
    /// </summary>
    public const int Width = 200, Height = 130, Face = 100;

    private static readonly SKColor Soil = SKColor.Parse("#A0673D");
    private static readonly SKColor SoilLight = SKColor.Parse("#B97C4C");
    private static readonly SKColor Earth = SKColor.Parse("#7A4A2A");
    private static readonly SKColor Grass = SKColor.Parse("#8DBF68");
    private static readonly SKColor GrassDark = SKColor.Parse("#6E9E4E");

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("farm/soil.png", Width, Height, c => Plot(c, Soil, SoilLight, furrows: true));
        yield return new SpriteEntry("farm/soil_locked.png", Width, Height, Locked);
        yield return new SpriteEntry("farm/blink.png", Width, Height, Blink);
    }

    /// <summary>
    /// Horizontal insets are twice the vertical ones, which keeps every edge at the same 1:2 slope.
    /// Diamond(2) has corners (100, 2), (196, 50), (100, 98) and (4, 50). The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Diamond(float inset)
    {
        var p = new SKPath();
        p.MoveTo(Width / 2f, inset);
        p.LineTo(Width - 2 * inset, Face / 2f);
        p.LineTo(Width / 2f, Face - inset);
        p.LineTo(2 * inset, Face / 2f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Must run before the face is painted, because the face and its rim cover the upper seam. The
    /// right side is darker than the left, so the block looks lit from the left.
    /// </summary>
    private static void Sides(SKCanvas c, SKColor colour)
    {
        using var left = new SKPath();
        left.MoveTo(2, Face / 2f); left.LineTo(Width / 2f, Face - 1); left.LineTo(Width / 2f, Height - 2); left.LineTo(2, Face / 2f + 28); left.Close();
        using var right = new SKPath();
        right.MoveTo(Width - 2, Face / 2f); right.LineTo(Width / 2f, Face - 1); right.LineTo(Width / 2f, Height - 2); right.LineTo(Width - 2, Face / 2f + 28); right.Close();
        Shapes.FillAndOutline(c, left, colour, Palette.Darken(colour, 0.3f), 2);
        Shapes.FillAndOutline(c, right, Palette.Darken(colour, 0.15f), Palette.Darken(colour, 0.3f), 2);
    }

    private static void Plot(SKCanvas c, SKColor top, SKColor light, bool furrows)
    {
        Sides(c, Earth);
        using SKPath face = Diamond(2);
        // The gradient runs from light at the upper left to the main colour at the lower right;
        // Clamp holds the end colours beyond those two points.
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(40, 10), new SKPoint(160, 95), [light, top], SKShaderTileMode.Clamp),
        })
            c.DrawPath(face, fill);
        if (furrows)
        {
            c.Save();
            c.ClipPath(face, antialias: true);
            using SKPaint line = Paints.Stroke(Palette.Darken(top, 0.18f), 3);
            // Each furrow falls 60 over a run of 120, parallel to the diamond's upper right edge.
            // The first runs from (-38, 20) to (82, 80), so the clip has to trim it.
            for (int k = -3; k <= 3; k++)
            {
                float x = Width / 2f + k * 26;
                c.DrawLine(x - 60, Face / 2f - 30, x + 60, Face / 2f + 30, line);
            }
            // The clip is lifted before the rim is drawn, or the outer half of that stroke would
            // be cut off.
            c.Restore();
        }
        using SKPaint rim = Paints.Stroke(Palette.Darken(top, 0.35f), 3);
        c.DrawPath(face, rim);
    }

    private static void Locked(SKCanvas c)
    {
        Sides(c, Palette.Darken(GrassDark, 0.1f));
        using SKPath face = Diamond(2);
        using (SKPaint fill = Paints.Fill(Grass)) c.DrawPath(face, fill);
        c.Save();
        c.ClipPath(face, antialias: true);
        // The fixed seed repeats the same tufts on each run. Every tuft takes two draws, x then y,
        // so an extra draw moves all later tufts.
        var random = new Random(4);
        using (SKPaint tuft = Paints.Stroke(GrassDark, 2.5f))
            for (int k = 0; k < 26; k++)
            {
                float x = 30 + (float)random.NextDouble() * 140, y = 15 + (float)random.NextDouble() * 70;
                c.DrawLine(x, y, x - 3, y - 7, tuft);
                c.DrawLine(x, y, x + 3, y - 8, tuft);
            }
        c.Restore();
        using (SKPaint rim = Paints.Stroke(Palette.Darken(GrassDark, 0.2f), 3)) c.DrawPath(face, rim);
        // A small fence post with a padlock: the plot can be bought.
        using SKPaint wood = Paints.Fill(Palette.Caramel);
        using SKPaint edge = Paints.Stroke(Palette.Crust, 2);
        SKRect sign = new(76, 30, 124, 62);
        c.DrawRoundRect(sign, 6, 6, wood);
        c.DrawRoundRect(sign, 6, 6, edge);
        using SKPaint lockBody = Paints.Fill(Palette.Butter);
        using SKPaint lockEdge = Paints.Stroke(Palette.Cocoa, 2);
        // Angles run clockwise from the right, so 180 plus 180 is the upper half. The ends stop at
        // y = 41, where the lock body starts.
        c.DrawArc(new SKRect(93, 34, 107, 48), 180, 180, false, lockEdge);
        SKRect body = new(90, 41, 110, 57);
        c.DrawRoundRect(body, 3, 3, lockBody);
        c.DrawRoundRect(body, 3, 3, lockEdge);
    }

    private static void Blink(SKCanvas c)
    {
        using SKPath face = Diamond(4);
        using (SKPaint glow = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.35f))) c.DrawPath(face, glow);
        using SKPaint outline = Paints.Stroke(Palette.Flour, 6);
        // The 3-wide stroke that follows on the same path leaves 1.5 pixels of this one showing on
        // either side.
        c.DrawPath(face, outline);
        using SKPaint inner = Paints.Stroke(Palette.Butter, 3);
        c.DrawPath(face, inner);
    }
}
