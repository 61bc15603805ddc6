using SkiaSharp;

namespace Brindlewick.ArtGen.Drawing;

/// <summary>The rounded panel and button look of the style guide, drawn once here for every piece.</summary>
public static class Shapes
{
    /// <summary>Rounded rectangle with a soft drop shadow below, a fill, a light upper sheen and a darker border.</summary>
    public static void Card(SKCanvas canvas, SKRect face, float radius, SKColor fill, SKColor border, float borderWidth,
        float shadowDrop, float shadowBlur, bool sheen = true)
    {
        if (shadowDrop > 0 || shadowBlur > 0)
        {
            using SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.32f), shadowBlur);
            SKRect s = face;
            s.Offset(0, shadowDrop);
            canvas.DrawRoundRect(s, radius, radius, shadow);
        }
        using (SKPaint f = Paints.Fill(fill)) canvas.DrawRoundRect(face, radius, radius, f);
        if (sheen) Sheen(canvas, face, radius, borderWidth);
        SKRect b = Inset(face, borderWidth / 2);
        using SKPaint stroke = Paints.Stroke(border, borderWidth);
        canvas.DrawRoundRect(b, radius - borderWidth / 2, radius - borderWidth / 2, stroke);
    }

    /// <summary>Top-left light: a pale band over the upper part and a faint shade along the bottom, kept inside the shape.</summary>
    public static void Sheen(SKCanvas canvas, SKRect face, float radius, float borderWidth)
    {
        canvas.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(face, radius, radius);
        canvas.ClipPath(clip, antialias: true);
        SKRect inner = Inset(face, borderWidth * 1.6f);
        float r = Math.Max(radius - borderWidth * 1.6f, 1);
        SKRect upper = new(inner.Left, inner.Top, inner.Right, inner.Top + inner.Height * 0.46f);
        using (SKPaint light = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.28f)))
            canvas.DrawRoundRect(upper, r, r, light);
        SKRect lower = new(face.Left, face.Bottom - face.Height * 0.18f, face.Right, face.Bottom);
        using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.08f)))
            canvas.DrawRect(lower, shade);
        canvas.Restore();
    }

    /// <summary>A soft cocoa shadow of a path, dropped straight down; draw it before the path itself.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float drop, float blur, float alpha = 0.3f)
    {
        using SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, alpha), blur);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>An ellipse filled and outlined, the building block of the mascot and the props.</summary>
    public static void Blob(SKCanvas canvas, SKPoint centre, float rx, float ry, SKColor fill, SKColor outline, float width)
    {
        SKRect r = new(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);
        using (SKPaint f = Paints.Fill(fill)) canvas.DrawOval(r, f);
        if (width > 0)
        {
            using SKPaint s = Paints.Stroke(outline, width);
            canvas.DrawOval(r, s);
        }
    }

    /// <summary>Fills a path and outlines it in one go.</summary>
    public static void FillAndOutline(SKCanvas canvas, SKPath path, SKColor fill, SKColor outline, float width)
    {
        using (SKPaint f = Paints.Fill(fill)) canvas.DrawPath(path, f);
        if (width > 0)
        {
            using SKPaint s = Paints.Stroke(outline, width);
            canvas.DrawPath(path, s);
        }
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>A trapezoid centred on cx: half-widths at its top and bottom edges (pots, cones, lanterns).</summary>
    public static SKPath Trapezoid(float cx, float top, float topHalf, float bottom, float bottomHalf)
    {
        var p = new SKPath();
        p.MoveTo(cx - topHalf, top);
        p.LineTo(cx + topHalf, top);
        p.LineTo(cx + bottomHalf, bottom);
        p.LineTo(cx - bottomHalf, bottom);
        p.Close();
        return p;
    }

    /// <summary>Union of several closed paths, so a puffy outline (hat, cloud) gets one stroke around the whole.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        SKPath result = new(parts[0]);
        foreach (SKPath p in parts.Skip(1))
        {
            SKPath next = result.Op(p, SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }
}
