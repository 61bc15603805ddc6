using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Shop;

/// <summary>The room's flat isometric pieces: boxes, slabs and wall panels lit from the top left, with the shared outline.</summary>
public static class IsoShapes
{
    public const float Outline = 3f;

    /// <summary>A box standing on the point (cx, baseY): w across, its top a 2:1 diamond, h high.</summary>
    public static void Box(SKCanvas c, float cx, float baseY, float w, float h, SKColor colour)
    {
        float hw = w / 2, q = w / 4;
        SKPoint bottom = new(cx, baseY), left = new(cx - hw, baseY - q), right = new(cx + hw, baseY - q);
        SKPoint topBottom = new(cx, baseY - h), topLeft = new(cx - hw, baseY - q - h), topRight = new(cx + hw, baseY - q - h),
            topTop = new(cx, baseY - 2 * q - h);
        Face(c, colour, Palette.Darken(colour, 0.12f), left, bottom, topBottom, topLeft);
        Face(c, colour, Palette.Darken(colour, 0.3f), bottom, right, topRight, topBottom);
        Face(c, colour, Palette.Lighten(colour, 0.22f), topLeft, topBottom, topRight, topTop);
    }

    public static void Face(SKCanvas c, SKColor baseColour, SKColor fill, params SKPoint[] corners)
    {
        using var path = new SKPath();
        path.AddPoly(corners, close: true);
        using (SKPaint f = Paints.Fill(fill)) c.DrawPath(path, f);
        using SKPaint s = Paints.Stroke(Palette.Darken(baseColour, 0.5f), Outline);
        s.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, s);
    }

    /// <summary>A flat diamond on the floor (floor tiles, carpets), filled by <paramref name="pattern"/> inside its outline.</summary>
    public static void Diamond(SKCanvas c, SKRect r, SKColor colour, Action<SKCanvas, SKRect>? pattern = null)
    {
        using var path = new SKPath();
        path.AddPoly([new(r.MidX, r.Top), new(r.Right, r.MidY), new(r.MidX, r.Bottom), new(r.Left, r.MidY)], close: true);
        using (SKPaint f = Paints.Fill(colour)) c.DrawPath(path, f);
        if (pattern != null)
        {
            c.Save();
            c.ClipPath(path, antialias: true);
            pattern(c, r);
            c.Restore();
        }
        using SKPaint s = Paints.Stroke(Palette.Darken(colour, 0.45f), Outline);
        c.DrawPath(path, s);
    }

    /// <summary>A wall panel leaning along a diamond edge: rising to the right (left wall) or falling (right wall).</summary>
    public static SKPath WallPanel(SKRect r, bool leftWall)
    {
        float slope = r.Width / 2;
        var path = new SKPath();
        if (leftWall) path.AddPoly([new(r.Left, r.Top + slope), new(r.Right, r.Top), new(r.Right, r.Bottom - slope), new(r.Left, r.Bottom)], close: true);
        else path.AddPoly([new(r.Left, r.Top), new(r.Right, r.Top + slope), new(r.Right, r.Bottom), new(r.Left, r.Bottom - slope)], close: true);
        return path;
    }
}
