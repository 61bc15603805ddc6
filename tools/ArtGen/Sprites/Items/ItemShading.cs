using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// The look of hand-drawn items, matched to the emoji beside them: flat colour lit from the top left and
/// a rim one shade darker of the same hue instead of a cocoa outline.
/// </summary>
public static class ItemShading
{
    public const float Rim = 3f;

    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour, float rim = Rim)
    {
        SKRect b = path.Bounds;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Palette.Lighten(colour, 0.22f), colour, Palette.Darken(colour, 0.1f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, paint);
        if (rim <= 0) return;
        using SKPaint edge = Paints.Stroke(RimOf(colour), rim);
        canvas.DrawPath(path, edge);
    }

    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor colour, float rim = Rim)
    {
        using SKPath p = Shapes.Oval(cx, cy, rx, ry);
        Fill(canvas, p, colour, rim);
    }

    public static SKColor RimOf(SKColor colour) => Palette.Darken(colour, 0.32f);

    /// <summary>The white glint a lit, glossy surface shows near its top left.</summary>
    public static void Glint(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees = -30, float alpha = 0.55f)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        using SKPaint p = Paints.Fill(Palette.WithAlpha(SKColors.White, alpha));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
        canvas.Restore();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }
}
