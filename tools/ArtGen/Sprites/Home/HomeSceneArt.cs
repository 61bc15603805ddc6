/*
 * Produces the home screen's sprites as entries that pair a file name and pixel size with a
 * callback drawing on a given canvas. All only hands out the entries; pixels are painted when a
 * callback runs. Background paints from back to front through Fields, Path, Cottage and Flowers,
 * so the order of those calls decides what covers what. The drawing methods share no mutable
 * state, and their coordinates are pixels of the sprite being drawn.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The home screen: a meadow under an open sky (left transparent, so the drifting clouds of the
/// world show behind it), the cottage on the left, the path to the farm's fields on the right; the
/// clouds, the farm signpost and the candy bubble.
/// </summary>
public static class HomeSceneArt
{
    /// <summary>
    /// Background and its helpers use fixed coordinates made for this size, so changing it crops or
    /// extends the picture instead of scaling it.
    /// </summary>
    public const int Width = 1280, Height = 720;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("home/background.png", Width, Height, Background);
        for (int n = 1; n <= 3; n++)
        {
            // The callback may run after the loop has moved on, so it needs its own copy;
            // capturing n itself would leave late callbacks all seeing 4 and drawing the last
            // cloud shape.
            int k = n;
            yield return new SpriteEntry($"home/cloud_{n}.png", 360, 180, c => Cloud(c, k));
        }
        yield return new SpriteEntry("home/farm_sign.png", 300, 260, FarmSign);
        yield return new SpriteEntry("home/bubble.png", 180, 180, Bubble);
    }

    private static void Background(SKCanvas c)
    {
        // Far hills, near meadow, both rolling; the sky above them stays clear.
        using (var far = new SKPath())
        {
            far.MoveTo(0, 300);
            far.CubicTo(220, 230, 420, 300, 640, 270);
            // The first control point continues the line of the previous curve's last one, (220,
            // -30) on both sides of (640, 270), which keeps the ridge free of a kink.
            far.CubicTo(860, 240, 1060, 300, 1280, 250);
            far.LineTo(1280, 720);
            far.LineTo(0, 720);
            far.Close();
            using SKPaint paint = Paints.VerticalGradient(240, 420, Palette.Lighten(Palette.Mint, 0.25f), Palette.Mint);
            c.DrawPath(far, paint);
        }
        using (var near = new SKPath())
        {
            near.MoveTo(0, 400);
            near.CubicTo(300, 350, 560, 420, 820, 380);
            near.CubicTo(1000, 355, 1150, 380, 1280, 360);
            near.LineTo(1280, 720);
            near.LineTo(0, 720);
            near.Close();
            using SKPaint paint = Paints.VerticalGradient(360, 720, SKColor.Parse("#A6DA86"), SKColor.Parse("#7CC26A"));
            c.DrawPath(near, paint);
        }
        // The fields come before the path because the path's upper end and the fence overlap the
        // left ends of the rows. The flowers come last and lie on top of the meadow.
        Fields(c);
        Path(c);
        Cottage(c, new SKPoint(300, 360));
        Flowers(c);
    }

    private static void Fields(SKCanvas c)
    {
        // Rows of crops on the far right, where the path leads.
        for (int row = 0; row < 4; row++)
        {
            // Rows start at 392, 418, 444 and 470, leaving 10 px of meadow between the 16 px
            // strips; the left edge steps in by 10 px a row while the right edge stays at 1270.
            float y = 392 + row * 26;
            using SKPaint soil = Paints.Fill(Palette.Mix(Palette.Crust, Palette.Caramel, 0.4f));
            c.DrawRoundRect(new SKRect(1010 + row * 10, y, 1270, y + 16), 8, 8, soil);
            // Leaves start 14 px inside the row. The limit of 1262 keeps the 16 px wide leaves on
            // the soil: in row 2 the last one starts at 1254 and ends exactly at 1270.
            for (float x = 1024 + row * 10; x < 1262; x += 30)
            {
                using SKPaint leaf = Paints.Fill(Palette.Darken(Palette.Mint, 0.15f));
                c.DrawOval(new SKRect(x, y - 10, x + 16, y + 6), leaf);
            }
        }
    }

    private static void Path(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(760, 720);
        // The two sides run from 240 px apart at the bottom edge to about 70 px at the top, which
        // makes the path recede.
        path.CubicTo(860, 600, 900, 520, 1040, 430);
        path.LineTo(1110, 440);
        path.CubicTo(1010, 520, 1000, 610, 1000, 720);
        path.Close();
        Shapes.FillAndOutline(c, path, Palette.Mix(Palette.Cream, Palette.Caramel, 0.35f), Palette.WithAlpha(Palette.Crust, 0.5f), 3);
        // A low fence along the path.
        using SKPaint wood = Paints.Stroke(Palette.Crust, 7);
        for (int i = 0; i < 6; i++)
        {
            float x = 1020 + i * 44, y = 470 + i * 8;
            c.DrawLine(x, y, x, y - 44, wood);
        }
        // The rails drop 40 px over 240 px, close to the posts' 8 px per 44 px, so both cross
        // every post between its foot and its top.
        c.DrawLine(1010, 446, 1250, 486, wood);
        c.DrawLine(1010, 464, 1250, 504, wood);
    }

    private static void Cottage(SKCanvas c, SKPoint at)
    {
        float w = 300, h = 190;
        // The given point is the middle of the walls, 60 px above their foot. For (300, 360) the
        // walls span 150 to 450 across and 230 to 420 down, and the other parts are placed from
        // them.
        var walls = new SKRect(at.X - w / 2, at.Y - h + 60, at.X + w / 2, at.Y + 60);
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 8))
            c.DrawOval(new SKRect(walls.Left - 20, walls.Bottom - 14, walls.Right + 20, walls.Bottom + 16), shadow);
        Shapes.Card(c, walls, 14, Palette.Cream, Palette.Crust, 5, 0, 0);
        // Drawn after the walls so that it hides their top edge; the eaves reach 34 px past each
        // side and 10 px below the top.
        using (var roof = new SKPath())
        {
            roof.MoveTo(walls.Left - 34, walls.Top + 10);
            roof.LineTo(at.X, walls.Top - 120);
            roof.LineTo(walls.Right + 34, walls.Top + 10);
            roof.Close();
            Shapes.FillAndOutline(c, roof, Palette.Caramel, Palette.Crust, 5);
        }
        using (SKPaint tiles = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.45f), 3))
            for (int i = 1; i < 4; i++) c.DrawLine(walls.Left - 34 + i * 30, walls.Top + 10 - i * 30, walls.Right + 34 - i * 30, walls.Top + 10 - i * 30, tiles);
        // Chimney, door and two windows with the warm light of the bakery inside.
        Shapes.Card(c, new SKRect(at.X + 70, walls.Top - 110, at.X + 104, walls.Top - 40), 6, Palette.Crust, Palette.Cocoa, 4, 0, 0);
        Shapes.Card(c, new SKRect(at.X - 34, walls.Bottom - 110, at.X + 34, walls.Bottom), 30, Palette.Crust, Palette.Cocoa, 4, 0, 0);
        using (SKPaint knob = Paints.Fill(Palette.Butter)) c.DrawCircle(at.X + 20, walls.Bottom - 52, 6, knob);
        // With the walls at 150 to 450, the windows take 164 to 236 and 364 to 436, which leaves
        // 30 px on either side of the door.
        foreach (float dx in new[] { -100f, 100f })
        {
            var window = new SKRect(at.X + dx - 36, walls.Top + 40, at.X + dx + 36, walls.Top + 104);
            Shapes.Card(c, window, 10, Palette.Lighten(Palette.Butter, 0.3f), Palette.Crust, 4, 0, 0);
            using SKPaint bar = Paints.Stroke(Palette.Crust, 4);
            c.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, bar);
            c.DrawLine(window.Left, window.MidY, window.Right, window.MidY, bar);
        }
    }

    private static void Flowers(SKCanvas c)
    {
        // The fixed seed repeats the same meadow on each call. Adding, removing or reordering the
        // Next calls moves the flowers that follow.
        var random = new Random(11);
        SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.Flour, Palette.Lighten(Palette.Sky, 0.2f)];
        for (int i = 0; i < 40; i++)
        {
            float x = random.Next(40, 1240), y = random.Next(480, 700);
            // Leaves the band around the lower path free, so fewer than 40 flowers may appear. The
            // test comes after both random draws, and a skipped flower still uses up its turn in
            // the petal colours.
            if (x > 700 && x < 1040) continue;
            using SKPaint p = Paints.Fill(petals[i % petals.Length]);
            c.DrawCircle(x, y, 5, p);
            using SKPaint middle = Paints.Fill(Palette.Butter);
            c.DrawCircle(x, y, 2, middle);
        }
    }

    private static void Cloud(SKCanvas c, int n)
    {
        (float x, float y, float r)[] puffs = n switch
        {
            1 => [(90, 110, 50), (160, 80, 66), (240, 100, 54), (300, 120, 36)],
            2 => [(70, 120, 40), (130, 90, 56), (200, 76, 62), (270, 108, 46)],
            _ => [(100, 110, 46), (170, 92, 58), (236, 116, 40)],
        };
        using var shape = new SKPath();
        foreach ((float x, float y, float r) in puffs) shape.AddCircle(x, y, r);
        shape.AddRoundRect(new SKRect(50, 110, 320, 150), 20, 20);
        using SKPath union = Shapes.Union(shape);
        using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.45f), 0.9f)))
        {
            // The same outline is painted twice, first 8 px lower in pale blue, so only a shaded
            // rim shows under the white. Restore has to undo the shift, or the white cloud would
            // land on its shade and cover it.
            c.Save();
            c.Translate(0, 8);
            c.DrawPath(union, shade);
            c.Restore();
        }
        using SKPaint white = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.97f));
        c.DrawPath(union, white);
    }

    private static void FarmSign(SKCanvas c)
    {
        // The post goes first so that the board, which reaches down to 140, hides its upper end.
        using (SKPaint post = Paints.Stroke(Palette.Crust, 16)) c.DrawLine(150, 110, 150, 250, post);
        using (var board = new SKPath())
        {
            board.MoveTo(24, 40);
            board.LineTo(236, 40);
            board.LineTo(284, 90);
            board.LineTo(236, 140);
            board.LineTo(24, 140);
            board.Close();
            Shapes.FillAndOutline(c, board, Palette.Caramel, Palette.Crust, 6);
        }
        // A sprouting seedling on the board stands for the farm.
        using (SKPaint stem = Paints.Stroke(Palette.Darken(Palette.Mint, 0.3f), 8)) c.DrawLine(130, 124, 130, 78, stem);
        Shapes.Blob(c, new SKPoint(106, 74), 26, 14, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f), 4);
        Shapes.Blob(c, new SKPoint(154, 66), 26, 14, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f), 4);
        using (SKPaint arrow = Paints.Stroke(Palette.Flour, 8)) { c.DrawLine(190, 90, 236, 90, arrow); c.DrawLine(220, 74, 238, 90, arrow); c.DrawLine(220, 106, 238, 90, arrow); }
    }

    private static void Bubble(SKCanvas c)
    {
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 5)) c.DrawCircle(90, 96, 76, shadow);
        // The tail is painted before the bubble, whose lower edge lies near 155 there and so
        // covers the tail's flat top at 150, leaving just the tip showing.
        using (var tail = new SKPath())
        {
            tail.MoveTo(74, 150);
            tail.LineTo(90, 178);
            tail.LineTo(106, 150);
            tail.Close();
            Shapes.FillAndOutline(c, tail, Palette.Flour, Palette.Strawberry, 5);
        }
        Shapes.Blob(c, new SKPoint(90, 86), 74, 70, Palette.Flour, Palette.Strawberry, 6);
        using SKPaint shine = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        c.DrawOval(new SKRect(42, 38, 78, 60), shine);
    }
}
