/*
 * Yields one sprite entry whose callback paints the street from back to front: sky, clouds, seven
 * shops, bunting, cobbles and two potted bushes. Later layers cover the edges of earlier ones, so
 * the order of calls matters. The shops and the ground share the Pavement height: walls end on it
 * and the cobbled square starts there. Colours and roof heights are computed from the shop's
 * index, with no random source, so each run lays out the same street.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Market;

/// <summary>
/// The market street, 1920x1080 and opaque: a sky with clouds over a row of shop fronts with striped awnings,
/// bunting across the street and a cobbled square in front, where the racks stand.
/// </summary>
public static class MarketStreetArt
{
    public const int Width = 1920, Height = 1080;
    /// <summary>
    /// Horizon is where the sky gradient ends. Pavement is the foot of the walls and the top of the
    /// ground, so moving it shifts the doors and cobbles too.
    /// </summary>
    private const float Horizon = 520, Pavement = 640;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("market/street.png", Width, Height, Draw, Opaque: true);
    }

    private static void Draw(SKCanvas c)
    {
        // Covers the whole canvas before anything else, so no pixel stays unpainted in an entry
        // marked opaque.
        c.Clear(Palette.Lighten(Palette.Sky, 0.7f));
        using (SKPaint sky = Paints.VerticalGradient(0, Horizon, Palette.Lighten(Palette.Sky, 0.35f), Palette.Lighten(Palette.Sky, 0.7f)))
            c.DrawRect(0, 0, Width, Pavement, sky);
        SceneryShapes.Cloud(c, 420, 120, 90, 0.9f);
        SceneryShapes.Cloud(c, 1180, 80, 70, 0.8f);
        SceneryShapes.Cloud(c, 1700, 150, 80, 0.85f);
        SKColor[] walls = [Palette.Mix(Palette.Cream, Palette.Strawberry, 0.25f), Palette.Mix(Palette.Cream, Palette.Butter, 0.45f),
            Palette.Mix(Palette.Cream, Palette.Mint, 0.35f), Palette.Mix(Palette.Cream, Palette.Sky, 0.35f)];
        SKColor[] stripes = [Palette.Strawberry, Palette.Mint, Palette.Caramel, Palette.Sky];
        for (int i = 0; i < 7; i++)
        {
            // Shops are 270 wide at steps of 290, leaving gaps of 20. They run from -60 to 1950,
            // so the row is cut by both screen edges. Since 67 % 3 is 1, the tops cycle through
            // 210, 250 and 290.
            float left = -60 + i * 290, top = 210 + (i * 67 % 3) * 40;
            // The stripe index is one ahead of the wall index, so an awning never repeats its own
            // wall's tint: the strawberry-tinted wall gets mint stripes.
            Shop(c, new SKRect(left, top, left + 270, Pavement), walls[i % walls.Length], stripes[(i + 1) % stripes.Length]);
        }
        SceneryShapes.Bunting(c, new SKPoint(0, 250), new SKPoint(Width, 230), 60, 18, 46);
        // Comes after the shops so that the kerb covers the part of their outlines that falls
        // below the pavement line.
        Cobbles(c);
        // The left bush stands between the navigation column and the first rack, not behind the column.
        SceneryShapes.PottedBush(c, 300, 700, 110);
        SceneryShapes.PottedBush(c, 1800, 700, 110);
    }

    private static void Shop(SKCanvas c, SKRect wall, SKColor colour, SKColor stripe)
    {
        float line = 5;
        using (SKPath body = Shapes.RoundRect(wall, 10)) Shapes.FillAndOutline(c, body, colour, Palette.Darken(colour, 0.3f), line);
        using (SKPath roof = Shapes.Trapezoid(wall.MidX, wall.Top - 60, 90, wall.Top + 6, 150))
            Shapes.FillAndOutline(c, roof, Palette.Crust, Palette.Darken(Palette.Crust, 0.3f), line);
        // A window with a striped awning over a door.
        SKRect window = new(wall.Left + 30, wall.Top + 110, wall.Left + 140, wall.Top + 210);
        using (SKPath w = Shapes.RoundRect(window, 8)) Shapes.FillAndOutline(c, w, Palette.Lighten(Palette.Sky, 0.5f), Palette.Cocoa, 4);
        // The first shop's right-hand door would stand behind the navigation column, so that shop opens at the screen's edge.
        SKRect door = wall.Left < 0
            ? new(wall.Left + 40, wall.Bottom - 170, wall.Left + 110, wall.Bottom)
            : new(wall.Right - 110, wall.Bottom - 170, wall.Right - 40, wall.Bottom);
        // The first shop's door is directly under its window. They stay apart because that shop's
        // top is 210: the window ends at 420 and the door starts at 470. With a top of 290 the
        // window would end at 500 and overlap it.
        using (SKPath d = Shapes.RoundRect(door, 10)) Shapes.FillAndOutline(c, d, Palette.Caramel, Palette.Crust, 4);
        float awningTop = wall.Top + 70, awningBottom = wall.Top + 110;
        for (int k = 0; k < 6; k++)
        {
            float x0 = wall.Left + 10 + k * (wall.Width - 20) / 6, x1 = x0 + (wall.Width - 20) / 6;
            using SKPaint p = Paints.Fill(k % 2 == 0 ? stripe : Palette.Flour);
            using var strip = new SKPath();
            strip.MoveTo(x0, awningTop);
            strip.LineTo(x1, awningTop);
            strip.LineTo(x1, awningBottom);
            // Starts at the strip's right corner and sweeps 180 degrees clockwise through the
            // bottom to the left corner, making the scallop. It hangs 16 units over the window,
            // which therefore has to be drawn earlier.
            strip.ArcTo(new SKRect(x0, awningBottom - 16, x1, awningBottom + 16), 0, 180, false);
            strip.Close();
            c.DrawPath(strip, p);
        }
        using SKPaint edge = Paints.Stroke(Palette.Darken(stripe, 0.3f), 3);
        c.DrawLine(wall.Left + 10, awningTop, wall.Right - 10, awningTop, edge);
    }

    private static void Cobbles(SKCanvas c)
    {
        SKColor stone = Palette.Mix(Palette.Cream, Palette.Caramel, 0.35f);
        using (SKPaint ground = Paints.Fill(stone)) c.DrawRect(0, Pavement, Width, Height - Pavement, ground);
        using (SKPaint kerb = Paints.Fill(Palette.Mix(Palette.Caramel, Palette.Crust, 0.3f))) c.DrawRect(0, Pavement, Width, 16, kerb);
        using SKPaint joint = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 3);
        int row = 0;
        // Rows start at 680, below the kerb's end at 656, and the eighth, at 1072, is cut by the
        // bottom edge.
        for (float y = Pavement + 40; y < Height; y += 56, row++)
        {
            // Odd rows start half a stone further left, at -60, so the joints are staggered and
            // the left edge has no gap.
            float offset = row % 2 == 0 ? 0 : 60;
            for (float x = -offset; x < Width; x += 120)
                c.DrawRoundRect(new SKRect(x + 6, y, x + 114, y + 46), 18, 18, joint);
        }
    }
}
