/*
 * Paints four breads as vector shapes on a canvas the caller supplies, at a position and size
 * given in canvas units. Proportions follow the size argument, but the outline thickness is passed
 * separately and does not scale with it. Each bread is filled with the same baked gradient, fitted
 * to its own bounds, then outlined, and the loaf, baguette and bun get flour-coloured details on
 * top.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>Breads in the flat style, shared by the logo and the shop window: loaf, croissant, baguette, bun.</summary>
public static class BreadShapes
{
    /// <summary>
    /// The gradient runs from the top left corner to a point 30 percent across the bottom, so light
    /// falls slightly from the left; bounds 100 wide end it at x 30. The caller owns the paint and
    /// must dispose it.
    /// </summary>
    private static SKPaint Baked(SKRect bounds) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right * 0.3f + bounds.Left * 0.7f, bounds.Bottom),
            [Palette.Mix(Palette.Butter, Palette.Caramel, 0.45f), Palette.Caramel, Palette.Mix(Palette.Caramel, Palette.Crust, 0.45f)],
            [0, 0.55f, 1], SKShaderTileMode.Clamp),
    };

    /// <summary>A domed loaf with three scores; width w, height about 0.62 w, bottom centre at (cx, bottom).</summary>
    public static void Loaf(SKCanvas c, float cx, float bottom, float w, float line)
    {
        // The dome is centred 0.55 h above the bottom, the height where the foot starts, so its
        // widest point meets the foot's sides. The union then hides the seam under one outline.
        float h = w * 0.62f;
        using SKPath dome = Shapes.Oval(cx, bottom - h * 0.55f, w / 2, h * 0.55f);
        using SKPath foot = Shapes.RoundRect(new SKRect(cx - w / 2, bottom - h * 0.55f, cx + w / 2, bottom), w * 0.12f);
        using SKPath loaf = Shapes.Union(dome, foot);
        using (SKPaint fill = Baked(loaf.Bounds)) c.DrawPath(loaf, fill);
        using (SKPaint outline = Paints.Stroke(Palette.Cocoa, line)) c.DrawPath(loaf, outline);
        using SKPaint score = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.85f), line * 0.9f);
        for (int i = -1; i <= 1; i++)
        {
            float x = cx + i * w * 0.24f;
            using var s = new SKPath();
            // The outer scores start and end 0.08 h lower than the middle one to follow the dome's
            // curve. With w 100, h is 62 and they sit about 5 lower, at 24 either side of the
            // centre.
            s.MoveTo(x - w * 0.07f, bottom - h * 0.82f + MathF.Abs(i) * h * 0.08f);
            s.QuadTo(x + w * 0.02f, bottom - h * 0.7f, x + w * 0.07f, bottom - h * 0.52f + MathF.Abs(i) * h * 0.08f);
            c.DrawPath(s, score);
        }
    }

    /// <summary>A crescent of five rolled segments; w wide, centred at (cx, cy).</summary>
    public static void Croissant(SKCanvas c, float cx, float cy, float w, float line)
    {
        // The three arrays share one index per segment and hold fractions of w. Larger ys lie
        // lower on the canvas, so the ends droop and form the crescent.
        float[] sizes = [0.16f, 0.22f, 0.27f, 0.22f, 0.16f];
        float[] xs = [-0.38f, -0.22f, 0f, 0.22f, 0.38f];
        float[] ys = [0.12f, 0.02f, -0.03f, 0.02f, 0.12f];
        // Ends first and middle last, so each inner roll overlaps its outer neighbour. Painting
        // from left to right would lay the right-hand rolls over the middle.
        int[] order = [0, 4, 1, 3, 2];
        foreach (int i in order)
        {
            float r = sizes[i] * w;
            SKRect b = new(cx + xs[i] * w - r, cy + ys[i] * w - r * 0.8f, cx + xs[i] * w + r, cy + ys[i] * w + r * 0.8f);
            using SKPath seg = new();
            seg.AddOval(b);
            using (SKPaint fill = Baked(b)) c.DrawPath(seg, fill);
            using SKPaint outline = Paints.Stroke(Palette.Cocoa, line);
            c.DrawPath(seg, outline);
        }
    }

    /// <summary>A long loaf turned by angle degrees, with slanted cuts.</summary>
    public static void Baguette(SKCanvas c, float cx, float cy, float length, float angle, float line)
    {
        // Everything below is drawn level around the origin, and the canvas moves and turns it
        // into place. The restore at the end is needed, or the caller's later drawing would stay
        // shifted and rotated.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        float thick = length * 0.2f;
        SKRect r = new(-length / 2, -thick / 2, length / 2, thick / 2);
        using (SKPaint fill = Baked(r)) c.DrawRoundRect(r, thick / 2, thick / 2, fill);
        using (SKPaint outline = Paints.Stroke(Palette.Cocoa, line)) c.DrawRoundRect(r, thick / 2, thick / 2, outline);
        using SKPaint cut = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.85f), line * 0.9f);
        for (int i = -2; i <= 2; i++)
        {
            // Five cuts spaced 0.17 of the length apart. For length 100 they sit at -34, -17, 0,
            // 17 and 34, each rising to the right within the 20 thick loaf.
            float x = i * length * 0.17f;
            c.DrawLine(x - thick * 0.25f, thick * 0.22f, x + thick * 0.3f, -thick * 0.22f, cut);
        }
        c.Restore();
    }

    /// <summary>A round bun with a flour-dusted top.</summary>
    public static void Bun(SKCanvas c, float cx, float cy, float r, float line)
    {
        SKRect b = new(cx - r, cy - r * 0.8f, cx + r, cy + r * 0.8f);
        using SKPath bun = new();
        bun.AddOval(b);
        using (SKPaint fill = Baked(b)) c.DrawPath(bun, fill);
        using (SKPaint outline = Paints.Stroke(Palette.Cocoa, line)) c.DrawPath(bun, outline);
        using SKPaint dust = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.8f));
        // The dusting sits up and to the left of centre, on the side where the gradient is
        // lightest.
        c.DrawOval(new SKRect(cx - r * 0.45f, cy - r * 0.55f, cx + r * 0.15f, cy - r * 0.25f), dust);
    }
}
