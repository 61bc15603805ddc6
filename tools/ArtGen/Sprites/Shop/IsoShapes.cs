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

    /// <summary>
    /// A papered wall standing on the floor edge from a to b, <paramref name="up"/> high, with upright stripes a
    /// <paramref name="gap"/> apart; the outline is left to the caller, who draws the wainscot over it first.
    /// </summary>
    public static SKPath PaperedWall(SKCanvas c, SKPoint a, SKPoint b, SKPoint up, SKColor paper, float stripeShade, float gap)
    {
        var path = new SKPath();
        path.AddPoly([a, b, b + up, a + up], close: true);
        using (SKPaint f = Paints.Fill(paper)) c.DrawPath(path, f);
        c.Save();
        c.ClipPath(path, antialias: true);
        using (SKPaint stripe = Paints.Fill(Palette.WithAlpha(Palette.Darken(paper, stripeShade), 0.3f)))
            for (float x = Math.Min(a.X, b.X) + 10; x < Math.Max(a.X, b.X); x += gap) c.DrawRect(x, Math.Min(a.Y, b.Y) + up.Y - 10, 16, Math.Abs(a.Y - b.Y) - up.Y + 20, stripe);
        c.Restore();
        return path;
    }
}
