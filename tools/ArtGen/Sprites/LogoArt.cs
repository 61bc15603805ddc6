/*
 * Yields one sprite entry whose callback paints the emblem back to front: twinkles, the loaf with
 * its face, then the ribbon. The order matters because the ribbon hides the loaf's lower edge,
 * which ends at y 272 while the band starts between 236 and 262. The ribbon builds a curve through
 * the middle of its band and hands it twice to the lettering method, once for the outlines and
 * once for the fills. Nothing is kept between calls, so the result depends only on the constants
 * here, the palette and the font.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>The splash emblem: a loaf with the bear's ears and face, and the name on a ribbon across it.</summary>
public static class LogoArt
{
    /// <summary>
    /// The drawing uses fixed coordinates, such as a centre at 400 and ribbon tails reaching 22 and
    /// 778. Changing the size therefore crops or pads the picture and does not scale it.
    /// </summary>
    public const int Width = 800, Height = 400;
    public const string Name = "Brindlewick";

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/logo.png", Width, Height, Draw);
    }

    private static void Draw(SKCanvas c)
    {
        StarShapes.Twinkle(c, 150, 92, 20, 3);
        StarShapes.Twinkle(c, 660, 70, 26, 3);
        StarShapes.Twinkle(c, 700, 170, 14, 3);
        LoafBear(c);
        Ribbon(c);
    }

    private static void LoafBear(SKCanvas c)
    {
        const float cx = 400, line = 9;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 8))
            c.DrawOval(new SKRect(cx - 180, 250, cx + 180, 290), shadow);

        // The ears come before the loaf, so that its dome covers their lower inner parts and they
        // seem to grow from behind it. Side is -1 or 1 and mirrors the x offset, giving centres at
        // 268 and 532.
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath ear = Shapes.Circle(cx + side * 132, 86, 44);
            Shapes.FillAndOutline(c, ear, Palette.Mix(Palette.Caramel, Palette.Butter, 0.25f), Palette.Cocoa, line);
            using SKPaint inner = Paints.Fill(Palette.Mix(Palette.Caramel, Palette.Strawberry, 0.55f));
            c.DrawCircle(cx + side * 134, 90, 22, inner);
        }

        using SKPath dome = Shapes.Oval(cx, 168, 182, 112);
        using SKPath foot = Shapes.RoundRect(new SKRect(cx - 182, 168, cx + 182, 272), 48);
        using SKPath loaf = Shapes.Union(dome, foot);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 70, 100), 300,
                [Palette.Mix(Palette.Butter, Palette.Caramel, 0.3f), Palette.Caramel, Palette.Mix(Palette.Caramel, Palette.Crust, 0.55f)],
                [0, 0.5f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(loaf, fill);
        // Stroked over the merged path, so no seam shows where dome and foot overlap. It follows
        // the fill, which would otherwise cover the inner half of the line.
        using (SKPaint outline = Paints.Stroke(Palette.Cocoa, line)) c.DrawPath(loaf, outline);

        using (SKPaint score = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.8f), 9))
        {
            // The middle score sits 14 units higher than the outer two, to follow the curve of the
            // dome.
            foreach ((float x, float y) in new[] { (cx - 88, 84f), (cx, 70f), (cx + 88, 84f) })
            {
                using var s = new SKPath();
                s.MoveTo(x - 22, y);
                s.QuadTo(x, y - 8, x + 22, y + 6);
                c.DrawPath(s, score);
            }
        }

        // The face, in the mascot's proportions: big dark eyes, pink cheeks, a pale muzzle.
        using (SKPaint cheek = Paints.Shadow(Palette.WithAlpha(Palette.Strawberry, 0.75f), 3))
        {
            c.DrawOval(new SKRect(cx - 118, 166, cx - 78, 190), cheek);
            c.DrawOval(new SKRect(cx + 78, 166, cx + 118, 190), cheek);
        }
        foreach (int side in new[] { -1, 1 })
        {
            float x = cx + side * 52;
            using SKPaint eye = Paints.Fill(Palette.Ink);
            c.DrawOval(new SKRect(x - 15, 128, x + 15, 166), eye);
            using SKPaint white = Paints.Fill(SKColors.White);
            // Both highlights use the same offset in each eye, not a mirrored one, so the light
            // seems to come from one side.
            c.DrawCircle(x + 5, 138, 6, white);
            c.DrawCircle(x - 5, 156, 2.6f, white);
        }
        using (SKPath muzzle = Shapes.Oval(cx, 186, 38, 26)) Shapes.FillAndOutline(c, muzzle, Palette.Mix(Palette.Flour, Palette.Butter, 0.2f), Palette.WithAlpha(Palette.Cocoa, 0.6f), 4);
        using (SKPaint nose = Paints.Fill(Palette.Ink)) c.DrawOval(new SKRect(cx - 13, 168, cx + 13, 185), nose);
        using SKPaint mouth = Paints.Stroke(Palette.Ink, 4.5f);
        // Starts at 184, one unit inside the nose that ends at 185, so no gap shows between them.
        c.DrawLine(cx, 184, cx, 191, mouth);
        using var w = new SKPath();
        w.MoveTo(cx - 15, 190);
        w.QuadTo(cx - 7, 201, cx, 192);
        w.QuadTo(cx + 7, 201, cx + 15, 190);
        c.DrawPath(w, mouth);
    }

    private static void Ribbon(SKCanvas c)
    {
        SKColor face = Palette.Strawberry, back = Palette.Darken(face, 0.14f), edge = Palette.Darken(face, 0.38f);
        // Sag is the true drop at the middle of the band. A quadratic curve moves only halfway to
        // its control point, so the control points below use 2 * sag: 236 + 52 = 288 gives a top
        // edge that passes through 262 at x 400.
        const float left = 120, right = 680, top = 236, depth = 92, sag = 26;
        foreach (int side in new[] { -1, 1 })
        {
            // Each tail begins 40 units inside the band's end, where the band drawn later overlaps
            // it. The left one runs from 160 out to 22, the right one from 640 out to 778.
            float inner = side < 0 ? left + 40 : right - 40, outer = side < 0 ? 22 : 778;
            float y = top + 34;
            using var tail = new SKPath();
            tail.MoveTo(inner, y);
            tail.LineTo(outer, y);
            // Subtracting side * 34 moves the notch inward on both tails: 22 becomes 56 and 778
            // becomes 744.
            tail.LineTo(outer - side * 34, y + depth / 2);
            tail.LineTo(outer, y + depth);
            tail.LineTo(inner, y + depth);
            tail.Close();
            Shapes.FillAndOutline(c, tail, back, edge, 7);
            using var tuck = new SKPath();
            // The dark triangle joins the band's end to the tail behind it, like a fold. The band
            // then covers its upper part.
            tuck.MoveTo(side < 0 ? left : right, top + 8 + depth);
            tuck.LineTo(inner, y + depth);
            tuck.LineTo(side < 0 ? left : right, top + 8 + depth - 30);
            tuck.Close();
            Shapes.FillAndOutline(c, tuck, Palette.Darken(face, 0.45f), edge, 5);
        }

        using var band = new SKPath();
        band.MoveTo(left, top);
        band.QuadTo(400, top + 2 * sag, right, top);
        band.LineTo(right, top + depth);
        // The lower edge is traced from right to left with the same drop as the upper one, which
        // keeps the band 92 units deep at every x.
        band.QuadTo(400, top + depth + 2 * sag, left, top + depth);
        band.Close();
        Shapes.DropShadow(c, band, 7, 6);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + depth + sag),
                [Palette.Lighten(face, 0.2f), face, Palette.Darken(face, 0.06f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(band, fill);
        using (SKPaint outline = Paints.Stroke(edge, 7)) c.DrawPath(band, outline);

        // Runs halfway between the band's edges, from 282 at the ends to 308 in the middle, and is
        // only measured, not drawn.
        using var middle = new SKPath();
        middle.MoveTo(left, top + depth / 2);
        middle.QuadTo(400, top + depth / 2 + 2 * sag, right, top + depth / 2);
        using SKTypeface typeface = Fonts.Wordmark();
        using var font = new SKFont(typeface, 66) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using SKPaint letterEdge = Paints.Stroke(edge, 12);
        using SKPaint letters = Paints.Fill(Palette.Flour);
        // Outline pass first for every letter, so a neighbour's outline never cuts into a letter.
        AlongPath(c, Name, middle, font, letterEdge);
        // Needs the same path and font as the outline pass, so each fill lands on its own outline.
        // The fill covers the inner half of the 12-unit stroke and leaves about 6 units showing.
        AlongPath(c, Name, middle, font, letters);
    }

    /// <summary>Sets each letter upright on the curve, centred along it and on the curve vertically.</summary>
    private static void AlongPath(SKCanvas c, string text, SKPath path, SKFont font, SKPaint paint)
    {
        using var measure = new SKPathMeasure(path);
        // Letters are measured one char at a time, so there is no kerning between them, and a
        // character made of two chars would be split.
        float[] widths = [.. text.Select(ch => font.MeasureText(ch.ToString()))];
        // Half the unused length goes before the text. On a curve of 500 with text 400 wide, the
        // first letter starts at 50, and if it is 40 wide its centre is at 70. The text has to be
        // shorter than the curve.
        float distance = (measure.Length - widths.Sum()) / 2;
        font.GetFontMetrics(out SKFontMetrics m);
        // Text is drawn from its baseline, so moving that down by half the capital height centres
        // capitals on the curve.
        float rise = m.CapHeight / 2;
        for (int i = 0; i < text.Length; i++)
        {
            // Sampled at the letter's middle, not its left edge, so the tilt suits the whole
            // letter.
            measure.GetPositionAndTangent(distance + widths[i] / 2, out SKPoint at, out SKPoint tangent);
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateRadians(MathF.Atan2(tangent.Y, tangent.X));
            c.DrawText(text[i].ToString(), -widths[i] / 2, rise, SKTextAlign.Left, font, paint);
            c.Restore();
            distance += widths[i];
        }
    }
}
