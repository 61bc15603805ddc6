/*
 * Paints one 1920 by 1080 picture from back to front: wall, window, shelf, props and floor, each
 * step covering part of what came before. Positions are fixed canvas pixels, so moving one piece
 * usually means moving its neighbours too; the window, the loaf and bun, and the wall rail all
 * meet around y 500. The wall fills the canvas down to FloorY and the floor fills the rest, so no
 * pixel stays empty.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The bakery kitchen the mascot walks through while a scene loads: a tiled wall, bunting, a shelf of jars
/// and a wooden floor whose top edge (y = FloorY) is where the bear's feet go.
/// </summary>
public static class LoadingBackground
{
    public const int Width = 1920, Height = 1080;
    /// <summary>
    /// Wall, baseboard, floorboards and the potted bush all take their height from this, but the
    /// rail and the first tile row are fixed near y 500 and do not follow it.
    /// </summary>
    public const int FloorY = 800;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/loading_background.png", Width, Height, Draw, Opaque: true);
    }

    private static void Draw(SKCanvas c)
    {
        Wall(c);
        Window(c, new SKRect(1300, 170, 1660, 500));
        Shelf(c, 230, 420, 620);
        Props(c);
        // Comes last so that the baseboard and boards cover the overhanging bottom tile row and
        // whatever of the props reaches below y 776.
        Floor(c);
    }

    private static void Wall(SKCanvas c)
    {
        using (SKPaint wall = Paints.VerticalGradient(0, FloorY, Palette.Flour, Palette.Mix(Palette.Cream, Palette.Caramel, 0.12f)))
            c.DrawRect(0, 0, Width, FloorY, wall);
        using SKPaint grout = Paints.Stroke(Palette.WithAlpha(Palette.Caramel, 0.16f), 3);
        const int tile = 96;
        // Rows are 48 high and alternate between starting at x 0 and 48: 500 / 48 is 10, which is
        // even, and 548 / 48 is 11, which is odd. The step must equal the divisor for this to
        // hold. The last row starts at 788 and runs on behind the floor.
        for (int y = 500; y < FloorY; y += tile / 2)
            for (int x = ((y / (tile / 2)) % 2) * (tile / 2); x < Width + tile; x += tile)
                c.DrawRoundRect(new SKRect(x - tile / 2 + 4, y + 4, x + tile / 2 - 4, y + tile / 2 - 4), 8, 8, grout);
        using SKPaint rail = Paints.Fill(Palette.Mix(Palette.Caramel, Palette.Cream, 0.35f));
        c.DrawRect(0, 484, Width, 18, rail);
        using SKPaint railEdge = Paints.Fill(Palette.WithAlpha(Palette.Crust, 0.35f));
        c.DrawRect(0, 500, Width, 4, railEdge);
        // The outer ends lie beyond the canvas so no loose end shows, and the pin below hides the
        // joint at (960, 64).
        SceneryShapes.Bunting(c, new SKPoint(-20, 40), new SKPoint(960, 64), 40, 11, 54);
        SceneryShapes.Bunting(c, new SKPoint(960, 64), new SKPoint(1940, 30), 45, 11, 54);
        using SKPaint pin = Paints.Fill(Palette.Crust);
        c.DrawCircle(960, 64, 9, pin);
    }

    private static void Window(SKCanvas c, SKRect frame)
    {
        using (SKPaint glow = Paints.Shadow(Palette.WithAlpha(Palette.Butter, 0.35f), 40)) c.DrawRoundRect(Shapes.Inset(frame, -30), 60, 60, glow);
        Shapes.Card(c, frame, 40, Palette.Caramel, Palette.Crust, 8, shadowDrop: 6, shadowBlur: 6, sheen: false);
        SKRect glass = Shapes.Inset(frame, 22);
        using (SKPaint sky = Paints.VerticalGradient(glass.Top, glass.Bottom, Palette.Sky, Palette.Mix(Palette.Sky, Palette.Flour, 0.7f)))
            c.DrawRoundRect(glass, 24, 24, sky);
        c.Save();
        // Keeps the clouds inside the rounded pane; the clip is lifted again before the bars and
        // sill, and the sill lies outside the glass.
        c.ClipRoundRect(new SKRoundRect(glass, 24), antialias: true);
        SceneryShapes.Cloud(c, glass.Left + 110, glass.Top + 110, 60, 0.95f);
        SceneryShapes.Cloud(c, glass.Right - 70, glass.Top + 200, 40, 0.9f);
        c.Restore();
        using SKPaint bar = Paints.Stroke(Palette.Crust, 12);
        c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bar);
        c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, bar);
        using SKPaint sill = Paints.Fill(Palette.Crust);
        c.DrawRoundRect(new SKRect(frame.Left - 24, frame.Bottom - 6, frame.Right + 24, frame.Bottom + 20), 8, 8, sill);
    }

    private static void Shelf(SKCanvas c, float left, float y, float width)
    {
        SKColor[] lids = [Palette.Strawberry, Palette.Mint, Palette.Butter, Palette.Sky, Palette.Strawberry];
        for (int i = 0; i < lids.Length; i++)
        {
            // Spreads the jar centres evenly, 60 in from each end: 290, 415, 540, 665 and 790 for
            // this shelf. It needs at least two lids, since the divisor is their count less one.
            float x = left + 60 + i * (width - 120) / (lids.Length - 1);
            float h = 90 + (i % 2) * 30;
            SKRect jar = new(x - 42, y - h, x + 42, y);
            Shapes.Card(c, jar, 22, Palette.WithAlpha(Palette.Flour, 0.95f), Palette.Mix(Palette.Cocoa, Palette.Flour, 0.35f), 5, 0, 0);
            using (SKPaint contents = Paints.Fill(Palette.WithAlpha(i % 2 == 0 ? Palette.Caramel : Palette.Butter, 0.75f)))
                c.DrawRoundRect(new SKRect(jar.Left + 10, jar.Top + h * 0.45f, jar.Right - 10, jar.Bottom - 10), 14, 14, contents);
            // Reaches 4 units down over the jar so that no gap shows between them.
            SKRect lid = new(x - 46, y - h - 20, x + 46, y - h + 4);
            Shapes.Card(c, lid, 10, lids[i], Palette.Darken(lids[i], 0.3f), 5, 0, 0);
        }
        // Drawn after the jars, so its top edge covers the line where they stand.
        SKRect board = new(left, y, left + width, y + 26);
        Shapes.Card(c, board, 8, Palette.Caramel, Palette.Crust, 6, shadowDrop: 8, shadowBlur: 6, sheen: false);
        using SKPaint bracket = Paints.Fill(Palette.Crust);
        foreach (float bx in new[] { left + 70, left + width - 70 })
        {
            using var b = new SKPath();
            b.MoveTo(bx - 14, y + 26);
            b.LineTo(bx + 14, y + 26);
            b.LineTo(bx, y + 70);
            b.Close();
            c.DrawPath(b, bracket);
        }
    }

    private static void Props(SKCanvas c)
    {
        SceneryShapes.PottedBush(c, 1780, FloorY + 10, 150);
        BreadShapes.Loaf(c, 1430, 488, 120, 6);
        BreadShapes.Bun(c, 1550, 470, 34, 5);
    }

    private static void Floor(SKCanvas c)
    {
        // Runs 4 units past FloorY, under the floor painted next, so no seam of wall can show
        // between them.
        using (SKPaint baseboard = Paints.Fill(Palette.Crust)) c.DrawRect(0, FloorY - 24, Width, 28, baseboard);
        using (SKPaint floor = Paints.VerticalGradient(FloorY, Height, Palette.Mix(Palette.Caramel, Palette.Butter, 0.2f), Palette.Darken(Palette.Caramel, 0.12f)))
            c.DrawRect(0, FloorY, Width, Height - FloorY, floor);
        using SKPaint seam = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.55f), 4);
        int row = 0;
        // Four rows, at y 800, 870, 940 and 1010, the last ending exactly at the bottom edge.
        for (float y = FloorY; y < Height; y += 70, row++)
        {
            c.DrawLine(0, y, Width, y, seam);
            // Joints are 320 apart and shift by half a board on odd rows: -40, 280, 600 and then
            // 120, 440, 760.
            for (float x = (row % 2) * 160 - 40; x < Width; x += 320) c.DrawLine(x, y, x, y + 70, seam);
        }
        using SKPaint shine = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.12f));
        c.DrawRect(0, FloorY + 6, Width, 14, shine);
    }
}
