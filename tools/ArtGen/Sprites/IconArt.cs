/*
 * Supplies the gold and candy icons as 96 px sprite entries whose callbacks, Coin and Candy, paint
 * layer upon layer on the given canvas. Coin takes its emblem from Star, a public path builder
 * that draws nothing itself.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>The two price icons of the dialogs: a gold coin and a wrapped candy, 96 px (48 canvas units).</summary>
public static class IconArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/icon_gold.png", 96, 96, Coin);
        yield return new SpriteEntry("ui/icon_candy.png", 96, 96, Candy);
    }

    private static void Coin(SKCanvas c)
    {
        SKColor rim = Palette.Darken(Palette.Butter, 0.32f);
        // This darker oval reaches down to 90 while the face laid over it ends at 84, and the
        // strip left showing gives the coin its thickness.
        using (SKPaint edge = Paints.Fill(Palette.Darken(Palette.Butter, 0.2f))) c.DrawOval(new SKRect(8, 12, 88, 90), edge);
        using (SKPaint outline = Paints.Stroke(rim, 4)) c.DrawOval(new SKRect(8, 12, 88, 90), outline);
        // The gradient starts up and left of the face's centre, as if lit from there. The farthest
        // point of the face is about 59.6 px away, so a radius of 60 just spans it.
        using (var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(36, 28), 60, [Palette.Lighten(Palette.Butter, 0.5f), Palette.Butter, Palette.Darken(Palette.Butter, 0.05f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(48, 46, 38, face);
        using (SKPaint outline = Paints.Stroke(rim, 4)) c.DrawCircle(48, 46, 38, outline);
        using (SKPaint ring = Paints.Stroke(Palette.Darken(Palette.Butter, 0.14f), 3)) c.DrawCircle(48, 46, 29, ring);
        using SKPath star = Star(48, 47, 17, 7.5f, 5);
        Shapes.FillAndOutline(c, star, Palette.Lighten(Palette.Butter, 0.55f), Palette.Darken(Palette.Butter, 0.22f), 3);
        using SKPaint glint = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.8f), 4);
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 200 to 250 degrees traces the upper left, on the
        // lit side.
        arc.AddArc(new SKRect(18, 16, 78, 76), 200, 50);
        c.DrawPath(arc, glint);
    }

    private static void Candy(SKCanvas c)
    {
        SKColor edge = Palette.Darken(Palette.Strawberry, 0.3f);
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 3)) c.DrawOval(new SKRect(14, 70, 82, 86), shadow);
        // The sign mirrors one set of offsets about x = 48. The inner ends, at 26 and 70, lie
        // under the ball, which is painted afterwards.
        foreach (int side in new[] { -1, 1 })
        {
            // Twisted wrapper ends, fanned like a bow.
            using var bow = new SKPath();
            float x0 = 48 + side * 22;
            bow.MoveTo(x0, 44);
            bow.QuadTo(48 + side * 34, 34, 48 + side * 44, 22);
            bow.QuadTo(48 + side * 40, 44, 48 + side * 44, 68);
            bow.QuadTo(48 + side * 34, 56, x0, 50);
            bow.Close();
            Shapes.FillAndOutline(c, bow, Palette.Lighten(Palette.Strawberry, 0.55f), edge, 3.5f);
            using SKPaint crease = Paints.Stroke(Palette.WithAlpha(edge, 0.6f), 2);
            c.DrawLine(48 + side * 30, 43, 48 + side * 40, 33, crease);
            c.DrawLine(48 + side * 30, 51, 48 + side * 40, 60, crease);
        }
        using (var ball = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(40, 38), 34, [Palette.Lighten(Palette.Strawberry, 0.35f), Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.08f)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(48, 47, 25, ball);
        // The swirls run from 20 to 74, past the ball's 22 to 72, and the clip trims them to it.
        // Restore must come before the outline, or the outer half of that stroke would be cut off.
        c.Save();
        using (SKPath clip = Shapes.Circle(48, 47, 25)) c.ClipPath(clip, antialias: true);
        using (SKPaint swirl = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.9f), 5))
        {
            for (int i = 0; i < 3; i++)
            {
                using var s = new SKPath();
                float off = -18 + i * 18;
                s.MoveTo(28 + off, 20);
                s.QuadTo(52 + off, 46, 34 + off, 74);
                c.DrawPath(s, swirl);
            }
        }
        c.Restore();
        using (SKPaint outline = Paints.Stroke(edge, 4)) c.DrawCircle(48, 47, 25, outline);
        using SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.8f));
        c.DrawOval(new SKRect(35, 31, 45, 38), glint);
    }

    /// <summary>
    /// Builds a closed star whose first tip points straight up. The caller owns the returned path
    /// and has to dispose it; with no points it is empty.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Steps by half a point's angle, as tips and notches alternate. With 5 points that is
            // 36 degrees: Coin's star has a tip at (48, 30), then a notch 7.5 px from the centre.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
