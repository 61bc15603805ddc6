/*
 * Paints clouds, pennant strings and potted shrubs straight onto a canvas the caller passes in.
 * The methods are independent and keep no state. They scale proportions and line widths from a
 * size argument and paint back to front, so later shapes hide the joins of earlier ones.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>Small scenery pieces the backgrounds share.</summary>
public static class SceneryShapes
{
    /// <summary>A puffy cloud of overlapping circles with one outline-free soft body.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, float alpha)
    {
        using SKPath cloud = Shapes.Union(
            Shapes.Circle(x - size * 0.55f, y, size * 0.42f),
            Shapes.Circle(x, y - size * 0.25f, size * 0.6f),
            Shapes.Circle(x + size * 0.6f, y - size * 0.05f, size * 0.45f),
            Shapes.RoundRect(new SKRect(x - size * 0.95f, y - size * 0.1f, x + size * 1.05f, y + size * 0.38f), size * 0.24f));
        using (SKPaint under = Paints.Fill(Palette.WithAlpha(Palette.Mix(Palette.Sky, Palette.Flour, 0.55f), alpha)))
        {
            // The shift down by 8% of the size applies to the tinted underside alone. Restoring
            // before the body is drawn leaves a thin strip of shade showing below it.
            c.Save();
            c.Translate(0, size * 0.08f);
            c.DrawPath(cloud, under);
            c.Restore();
        }
        using SKPaint body = Paints.Fill(Palette.WithAlpha(Palette.Flour, alpha));
        c.DrawPath(cloud, body);
    }

    /// <summary>A row of little pennants hanging on a sagging string between two points.</summary>
    public static void Bunting(SKCanvas c, SKPoint from, SKPoint to, float sag, int flags, float size)
    {
        SKColor[] colours = [Palette.Strawberry, Palette.Butter, Palette.Mint, Palette.Sky];
        using var rope = new SKPath();
        // A quadratic curve passes halfway between its chord's middle and its control point, so
        // the control point drops by twice the sag. With sag 20 it lies 40 below the chord's
        // middle and the string hangs 20 below.
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2 + 2 * sag);
        rope.MoveTo(from);
        rope.QuadTo(mid, to);
        using (SKPaint line = Paints.Stroke(Palette.Cocoa, size * 0.08f)) c.DrawPath(rope, line);
        using var measure = new SKPathMeasure(rope);
        for (int i = 0; i < flags; i++)
        {
            // Half steps along the measured length space the flags evenly and keep them off the
            // ends. Four flags land at 1/8, 3/8, 5/8 and 7/8; zero flags leave a bare string.
            float d = measure.Length * (i + 0.5f) / flags;
            measure.GetPositionAndTangent(d, out SKPoint p, out SKPoint t);
            // The tangent's angle turns the canvas, so the pennant's flat edge follows the string.
            float angle = MathF.Atan2(t.Y, t.X);
            c.Save();
            c.Translate(p.X, p.Y);
            c.RotateRadians(angle);
            using var flag = new SKPath();
            flag.MoveTo(-size * 0.45f, 0);
            flag.LineTo(size * 0.45f, 0);
            flag.LineTo(0, size);
            flag.Close();
            Shapes.FillAndOutline(c, flag, colours[i % colours.Length], Palette.Darken(colours[i % colours.Length], 0.3f), size * 0.07f);
            c.Restore();
        }
    }

    /// <summary>A potted shrub: a caramel pot and a round mint bush.</summary>
    public static void PottedBush(SKCanvas c, float cx, float bottom, float size)
    {
        float line = size * 0.05f;
        SKColor leaf = Palette.Mint, leafEdge = Palette.Darken(Palette.Mint, 0.35f);
        using SKPath bush = Shapes.Union(
            Shapes.Circle(cx - size * 0.28f, bottom - size * 0.85f, size * 0.32f),
            Shapes.Circle(cx + size * 0.26f, bottom - size * 0.9f, size * 0.34f),
            Shapes.Circle(cx, bottom - size * 1.15f, size * 0.36f));
        Shapes.FillAndOutline(c, bush, leaf, leafEdge, line);
        using (SKPaint shine = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.35f)))
            c.DrawOval(new SKRect(cx - size * 0.3f, bottom - size * 1.35f, cx - size * 0.02f, bottom - size * 1.17f), shine);
        using SKPath pot = Shapes.Trapezoid(cx, bottom - size * 0.56f, size * 0.36f, bottom, size * 0.27f);
        Shapes.FillAndOutline(c, pot, Palette.Caramel, Palette.Crust, line);
        // The rim spans 0.64 to 0.5 of the size above the foot, so it covers the pot's upper edge
        // at 0.56.
        SKRect rim = new(cx - size * 0.42f, bottom - size * 0.64f, cx + size * 0.42f, bottom - size * 0.5f);
        using SKPath rimPath = Shapes.RoundRect(rim, size * 0.05f);
        Shapes.FillAndOutline(c, rimPath, Palette.Lighten(Palette.Caramel, 0.15f), Palette.Crust, line);
    }
}
