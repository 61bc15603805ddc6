/*
 * Paints the splash backdrop in three layers: a cream ground, a staggered grid of faint motifs
 * with dots between them, and a vignette over everything. Draw walks the grid and picks Wheat,
 * Roll or Heart for each cell; these take the cell's point as their centre and a translucent
 * colour. Grid and vignette are worked out from Width and Height, so they follow a change of size.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>Cream with a faint scatter of breads, wheat and dots, and a warm vignette; quiet enough for the logo.</summary>
public static class SplashBackground
{
    public const int Width = 1920, Height = 1080;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/splash_background.png", Width, Height, Draw, Opaque: true);
    }

    private static void Draw(SKCanvas c)
    {
        c.Clear(Palette.Cream);
        const int step = 160;
        SKColor motif = Palette.WithAlpha(Palette.Caramel, 0.13f);
        // Starts one cell before the canvas and ends past it, so motifs cut by an edge are still
        // drawn. Odd rows shift by half a step, 80; row -1 counts as odd because its remainder is
        // -1, not 0.
        for (int row = -1; row <= Height / step + 1; row++)
            for (int col = -1; col <= Width / step + 1; col++)
            {
                float x = col * step + (row % 2 == 0 ? 0 : step / 2f), y = row * step + 40;
                switch ((row * 3 + col) % 3)
                {
                    case 0: Wheat(c, x, y, motif); break;
                    case 1: Roll(c, x, y, motif); break;
                    default: Heart(c, x, y, Palette.WithAlpha(Palette.Strawberry, 0.12f)); break;
                }
                using SKPaint dot = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.9f));
                c.DrawCircle(x + step / 2f, y + step / 4f, 5, dot);
            }
        // The radius is about 1190, so the tint begins some 655 from the centre. The middles of
        // the top and bottom edges, 540 away, stay clear, while the corners at about 1101 are
        // tinted.
        using var vignette = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Width * 0.62f,
                [SKColors.Transparent, Palette.WithAlpha(Palette.Caramel, 0.22f)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    private static void Wheat(SKCanvas c, float x, float y, SKColor colour)
    {
        using SKPaint stem = Paints.Stroke(colour, 4);
        c.DrawLine(x, y + 34, x, y - 30, stem);
        using SKPaint grain = Paints.Fill(colour);
        for (int i = 0; i < 4; i++)
        {
            float gy = y - 22 + i * 12;
            foreach (int side in new[] { -1, 1 })
            {
                // Saved and restored per grain so that the turns do not add up.
                c.Save();
                c.Translate(x + side * 7, gy);
                c.RotateDegrees(side * 35);
                c.DrawOval(new SKRect(-4, -8, 4, 8), grain);
                c.Restore();
            }
        }
    }

    private static void Roll(SKCanvas c, float x, float y, SKColor colour)
    {
        using SKPaint body = Paints.Fill(colour);
        c.DrawOval(new SKRect(x - 30, y - 18, x + 30, y + 18), body);
        using SKPaint score = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.8f), 4);
        for (int i = -1; i <= 1; i++) c.DrawLine(x + i * 14 - 5, y + 8, x + i * 14 + 5, y - 8, score);
    }

    private static void Heart(SKCanvas c, float x, float y, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x, y + 16);
        p.CubicTo(x - 26, y - 2, x - 14, y - 22, x, y - 8);
        p.CubicTo(x + 14, y - 22, x + 26, y - 2, x, y + 16);
        p.Close();
        using SKPaint fill = Paints.Fill(colour);
        c.DrawPath(p, fill);
    }
}
