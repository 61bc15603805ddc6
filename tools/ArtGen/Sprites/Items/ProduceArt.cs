using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>The produce no emoji shows as it is: an uncarved pumpkin and lumps of sugar.</summary>
public static class ProduceArt
{
    public static readonly SKColor PumpkinOrange = SKColor.Parse("#F08A2C");
    private static readonly SKColor Stem = SKColor.Parse("#7C6A2E");
    public static readonly SKColor Leaf = SKColor.Parse("#6DB25E");

    public static void Pumpkin(SKCanvas c) => Pumpkin(c, new SKPoint(64, 78), 1f, PumpkinOrange, leaf: true);

    /// <summary>A ribbed pumpkin whose body is centred on <paramref name="centre"/>; 1 fills the 128-unit icon.</summary>
    public static void Pumpkin(SKCanvas c, SKPoint centre, float scale, SKColor body, bool leaf)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.Scale(scale);
        float rim = ItemShading.Rim / scale * Math.Min(scale * 1.4f, 1f);

        using (var stem = new SKPath())
        {
            stem.MoveTo(-6, -30);
            stem.CubicTo(-7, -42, -2, -50, 6, -52);
            stem.LineTo(10, -46);
            stem.CubicTo(5, -42, 5, -36, 7, -30);
            stem.Close();
            ItemShading.Fill(c, stem, Stem, rim);
        }
        // Outer lobes first so each nearer lobe's edge draws the rib between them.
        (float X, float Rx, float Ry)[] lobes = [(-30, 26, 32), (30, 26, 32), (-15, 25, 35), (15, 25, 35), (0, 24, 37)];
        foreach ((float x, float rx, float ry) in lobes) ItemShading.Oval(c, x, 0, rx, ry, body, rim);
        ItemShading.Glint(c, -20, -16, 5, 11, 15, 0.45f);
        if (leaf)
        {
            using var l = new SKPath();
            l.MoveTo(8, -40);
            l.CubicTo(16, -56, 32, -56, 40, -48);
            l.CubicTo(30, -38, 18, -36, 8, -40);
            l.Close();
            ItemShading.Fill(c, l, Leaf, rim);
            using SKPaint vein = Paints.Stroke(ItemShading.RimOf(Leaf), 2 / scale);
            c.DrawLine(12, -41, 34, -48, vein);
        }
        c.Restore();
    }

    /// <summary>Three lumps of sugar, two side by side and one on top, in the isometric angle of the world.</summary>
    public static void SugarCubes(SKCanvas c)
    {
        Cube(c, new SKPoint(44, 112), 30);
        Cube(c, new SKPoint(86, 108), 30);
        Cube(c, new SKPoint(64, 76), 30);
        StarShapes.Twinkle(c, 102, 34, 9);
        StarShapes.Twinkle(c, 24, 52, 6);
    }

    /// <summary>An isometric cube standing with its front-bottom corner at <paramref name="bottom"/>.</summary>
    private static void Cube(SKCanvas c, SKPoint bottom, float a)
    {
        float dx = a * 0.866f, dy = a * 0.5f;
        SKPoint front = new(bottom.X, bottom.Y - a);
        SKPoint left = new(front.X - dx, front.Y - dy), right = new(front.X + dx, front.Y - dy), back = new(front.X, front.Y - 2 * dy);
        SKColor top = Palette.Flour, lit = Palette.Mix(Palette.Flour, Palette.Cream, 0.9f), shade = Palette.Darken(Palette.Cream, 0.1f);
        SKColor edge = Palette.Darken(Palette.Cream, 0.3f);
        using SKPaint outline = Paints.Stroke(edge, 2.5f);
        foreach ((SKPoint[] face, SKColor colour) in new[]
        {
            (new[] { left, front, bottom, new SKPoint(left.X, left.Y + a) }, lit),
            (new[] { front, right, new SKPoint(right.X, right.Y + a), bottom }, shade),
            (new[] { back, right, front, left }, top),
        })
        {
            using SKPath p = ItemShading.Polygon(face);
            using (SKPaint fill = Paints.Fill(colour)) c.DrawPath(p, fill);
            c.DrawPath(p, outline);
        }
        using SKPaint grain = Paints.Fill(Palette.WithAlpha(edge, 0.35f));
        c.DrawCircle(front.X - dx * 0.5f, front.Y + a * 0.3f, 1.6f, grain);
        c.DrawCircle(front.X + dx * 0.45f, front.Y + a * 0.45f, 1.6f, grain);
        c.DrawCircle(front.X + dx * 0.2f, front.Y + a * 0.15f, 1.4f, grain);
    }
}
