/*
 * Paints the 1920 by 1080 title scene as a single entry. Draw layers it from back to front: sky,
 * the two side houses, the bakery, the pavement, then lamps, bushes and chalkboard. Street is the
 * shared ground line: walls and door end on it, the pavement starts at it, and the props stand a
 * little below it. Larger pieces are split into helpers that take a rectangle or a foot point and
 * place their details relative to it, so moving that argument moves the whole piece.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The title screen: a bakery on a quiet street under a soft sky. Above the bakery (y < 260) there are only
/// soft clouds and the sun, so a logo or label reads over it.
/// </summary>
public static class TitleBackground
{
    /// <summary>
    /// Much of the scene is placed with fixed numbers for this size, such as the right house at x
    /// 1400 to 1960, so these cannot be changed alone.
    /// </summary>
    public const int Width = 1920, Height = 1080;
    /// <summary>
    /// The y of the ground line. Larger values lower the pavement and stretch the walls and the
    /// door, whose tops are fixed.
    /// </summary>
    private const float Street = 900;
    private const float Line = 7;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/title_background.png", Width, Height, Draw, Opaque: true);
    }

    private static void Draw(SKCanvas c)
    {
        Sky(c);
        House(c, new SKRect(-40, 380, 520, Street), Palette.Mix(Palette.Mint, Palette.Cream, 0.55f), Palette.Mint);
        House(c, new SKRect(1400, 340, 1960, Street), Palette.Mix(Palette.Sky, Palette.Cream, 0.5f), Palette.Strawberry);
        Bakery(c);
        // Must follow the buildings: it covers what hangs below Street, such as the lower ten
        // units of the doorstep and the ends of the lowest brick joints. The props come after it
        // so that their feet show.
        Pavement(c);
        Lamp(c, 500, Street + 20);
        Lamp(c, 1420, Street + 20);
        SceneryShapes.PottedBush(c, 960, Street + 6, 104);
        SceneryShapes.PottedBush(c, 1242, Street + 6, 104);
        Chalkboard(c, 1336, Street + 4);
    }

    private static void Sky(SKCanvas c)
    {
        using (SKPaint sky = Paints.VerticalGradient(0, 760, Palette.Mix(Palette.Sky, Palette.Flour, 0.2f), Palette.Mix(Palette.Sky, Palette.Flour, 0.78f)))
            c.DrawRect(0, 0, Width, Height, sky);
        // A blurred disc makes the glow, and the smaller, crisper core goes over it.
        using (SKPaint sun = Paints.Shadow(Palette.WithAlpha(Palette.Butter, 0.55f), 60)) c.DrawCircle(1640, 150, 120, sun);
        using (SKPaint core = Paints.Fill(Palette.WithAlpha(Palette.Lighten(Palette.Butter, 0.4f), 0.95f))) c.DrawCircle(1640, 150, 70, core);
        SceneryShapes.Cloud(c, 260, 170, 110, 0.92f);
        SceneryShapes.Cloud(c, 1180, 110, 80, 0.85f);
        SceneryShapes.Cloud(c, 1780, 330, 70, 0.8f);
        SceneryShapes.Cloud(c, 700, 70, 56, 0.75f);
    }

    private static void House(SKCanvas c, SKRect wall, SKColor colour, SKColor accent)
    {
        SKColor edge = Palette.Mix(Palette.Cocoa, colour, 0.35f);
        using SKPath body = Shapes.RoundRect(wall, 10);
        Shapes.FillAndOutline(c, body, colour, edge, Line);
        using var roof = new SKPath();
        // The roof overhangs the wall by 30 on both sides and is 160 high: its base lies 10 below
        // the wall's top and its peak 150 above.
        roof.MoveTo(wall.Left - 30, wall.Top + 10);
        roof.LineTo(wall.MidX, wall.Top - 150);
        roof.LineTo(wall.Right + 30, wall.Top + 10);
        roof.Close();
        Shapes.FillAndOutline(c, roof, Palette.Mix(Palette.Crust, Palette.Caramel, 0.3f), Palette.Cocoa, Line);
        using (SKPaint tiles = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.25f), 4))
            for (int k = 1; k < 4; k++)
            {
                float y = wall.Top + 10 - k * 36;
                // Shrinks the line in step with the slope so that its ends meet the roof's edges.
                // For a wall 560 wide, half the base is 310, and the first line, 36 up, gets 310 *
                // 0.775, about 240. The 160 is the roof height and must change with it.
                float half = (wall.Width / 2 + 30) * (1 - k * 36 / 160f);
                c.DrawLine(wall.MidX - half, y, wall.MidX + half, y, tiles);
            }
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 2; col++)
            {
                // Columns start at 18% and 60% of the wall's width, but the windows stay 150 wide
                // and the rows 210 apart. A much narrower or lower wall would make them overlap or
                // run off it.
                float wx = wall.Left + wall.Width * (0.18f + col * 0.42f), wy = wall.Top + 60 + row * 210;
                Window(c, new SKRect(wx, wy, wx + 150, wy + 150), accent);
            }
    }

    private static void Window(SKCanvas c, SKRect r, SKColor box)
    {
        Shapes.Card(c, r, 18, Palette.Flour, Palette.Cocoa, Line, 0, 0, sheen: false);
        SKRect glass = Shapes.Inset(r, 16);
        using (SKPaint g = Paints.VerticalGradient(glass.Top, glass.Bottom, Palette.Mix(Palette.Sky, Palette.Flour, 0.2f), Palette.Mix(Palette.Sky, Palette.Flour, 0.6f)))
            c.DrawRoundRect(glass, 8, 8, g);
        using (SKPaint bar = Paints.Stroke(Palette.Flour, 8)) c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bar);
        using (SKPaint glint = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.7f), 6)) c.DrawLine(glass.Left + 14, glass.Top + 40, glass.Left + 40, glass.Top + 14, glint);
        SKRect planter = new(r.Left - 8, r.Bottom - 4, r.Right + 8, r.Bottom + 26);
        Shapes.Card(c, planter, 8, box, Palette.Darken(box, 0.3f), 5, 0, 0, sheen: false);
        SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.Flour];
        for (int i = 0; i < 5; i++)
        {
            // Spreads five plants evenly between margins of 18. The planter is 166 wide for a
            // window of 150, so they stand 32.5 apart. The three petal colours repeat from the
            // fourth plant.
            float fx = planter.Left + 18 + i * (planter.Width - 36) / 4;
            using SKPaint leaf = Paints.Fill(Palette.Darken(Palette.Mint, 0.1f));
            c.DrawCircle(fx, planter.Top - 4, 12, leaf);
            using SKPaint bloom = Paints.Fill(petals[i % petals.Length]);
            c.DrawCircle(fx + 4, planter.Top - 14, 8, bloom);
        }
    }

    private static void Bakery(SKCanvas c)
    {
        SKRect wall = new(540, 300, 1380, Street);
        SKColor brick = Palette.Mix(Palette.Cream, Palette.Caramel, 0.28f);
        using (SKPath body = Shapes.RoundRect(wall, 12)) Shapes.FillAndOutline(c, body, brick, Palette.Cocoa, Line);
        using (SKPaint bricks = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.18f), 4))
        {
            for (float y = wall.Top + 40; y < wall.Bottom - 10; y += 44)
            {
                c.DrawLine(wall.Left + 6, y, wall.Right - 6, y, bricks);
                // Moves alternate courses by 45, half a brick. The first course is at 40 / 44, cut
                // to 0, so it is not shifted; the next is at 84 / 44, cut to 1, and is.
                float shift = ((int)((y - wall.Top) / 44) % 2) * 45;
                for (float x = wall.Left + 30 + shift; x < wall.Right - 10; x += 90) c.DrawLine(x, y, x, y + 44, bricks);
            }
        }

        // Cornice and the blank shop sign with its bread emblem.
        SKRect cornice = new(510, 262, 1410, 312);
        // Overhangs the wall by 30 on both sides and overlaps its top by 12, which hides the
        // wall's upper edge.
        Shapes.Card(c, cornice, 14, Palette.Crust, Palette.Cocoa, Line, 6, 6, sheen: false);
        SKRect sign = new(760, 330, 1160, 450);
        Shapes.Card(c, sign, 28, Palette.Caramel, Palette.Crust, 9, shadowDrop: 8, shadowBlur: 6);
        BreadShapes.Croissant(c, 880, 398, 130, 6);
        BreadShapes.Loaf(c, 1040, 432, 120, 6);

        // Comes before the window and door because it casts a blurred shadow below itself; this
        // way the shadow falls on the bricks and not over them.
        Awning(c, new SKRect(560, 470, 1360, 580));
        ShopWindow(c, new SKRect(590, 620, 910, 860));
        Door(c, new SKRect(1010, 610, 1190, Street));
        SKRect step = new(990, Street - 16, 1210, Street + 10);
        Shapes.Card(c, step, 6, Palette.Mix(Palette.Cream, Palette.Cocoa, 0.25f), Palette.Cocoa, 5, 0, 0, sheen: false);
    }

    private static void Awning(SKCanvas c, SKRect r)
    {
        const int stripes = 10;
        float w = r.Width / stripes;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.3f), 10))
            c.DrawRect(new SKRect(r.Left, r.Bottom, r.Right, r.Bottom + 30), shadow);
        using var shape = new SKPath();
        shape.MoveTo(r.Left + 20, r.Top);
        shape.LineTo(r.Right - 20, r.Top);
        shape.LineTo(r.Right, r.Bottom);
        // Runs from right to left because the path has just reached the lower right corner. Each
        // half circle starts at its right end and finishes at its left, where the next begins.
        // With ten stripes on a width of 800, a scallop is 80 wide and hangs 40 below r.Bottom.
        for (int i = stripes; i > 0; i--)
        {
            float x1 = r.Left + i * w, x0 = x1 - w;
            shape.ArcTo(new SKRect(x0, r.Bottom - w / 2, x1, r.Bottom + w / 2), 0, 180, false);
        }
        shape.LineTo(r.Left, r.Bottom);
        shape.Close();
        c.Save();
        c.ClipPath(shape, antialias: true);
        for (int i = 0; i < stripes; i++)
        {
            using SKPaint stripe = Paints.Fill(i % 2 == 0 ? Palette.Strawberry : Palette.Flour);
            using var band = new SKPath();
            // The top edge is 20 shorter at both ends than the bottom, so a stripe is 76 wide
            // above and 80 below and fans out with the sides. The bands reach past the shape at
            // top and bottom, and the clip trims them to the scallops.
            float top0 = r.Left + 20 + i * (r.Width - 40) / stripes, top1 = r.Left + 20 + (i + 1) * (r.Width - 40) / stripes;
            band.MoveTo(top0, r.Top - 2);
            band.LineTo(top1, r.Top - 2);
            band.LineTo(r.Left + (i + 1) * w, r.Bottom + w);
            band.LineTo(r.Left + i * w, r.Bottom + w);
            band.Close();
            c.DrawPath(band, stripe);
        }
        // Still inside the clip, so the light-to-dark shading stops at the scalloped edge.
        using (SKPaint shade = Paints.VerticalGradient(r.Top, r.Bottom + w / 2, Palette.WithAlpha(SKColors.White, 0.18f), Palette.WithAlpha(Palette.Cocoa, 0.12f)))
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom + w / 2), shade);
        c.Restore();
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, Line);
        // Stroked after Restore; under the clip the outer half of the outline would be lost.
        c.DrawPath(shape, edge);
        SKRect bar = new(r.Left - 10, r.Top - 14, r.Right + 10, r.Top + 8);
        Shapes.Card(c, bar, 10, Palette.Crust, Palette.Cocoa, 5, 0, 0, sheen: false);
    }

    private static void ShopWindow(SKCanvas c, SKRect r)
    {
        Shapes.Card(c, r, 20, Palette.Caramel, Palette.Cocoa, Line, 0, 0, sheen: false);
        SKRect glass = Shapes.Inset(r, 18);
        using (SKPaint warm = Paints.VerticalGradient(glass.Top, glass.Bottom, Palette.Mix(Palette.Butter, Palette.Flour, 0.55f), Palette.Mix(Palette.Butter, Palette.Caramel, 0.3f)))
            c.DrawRoundRect(glass, 10, 10, warm);
        // The upper shelf sits at 48% of the glass height and the lower one 14 above its bottom
        // edge. The breads are placed from these two values, so they move with the shelves.
        float shelf1 = glass.Top + glass.Height * 0.48f, shelf2 = glass.Bottom - 14;
        using SKPaint shelf = Paints.Fill(Palette.Crust);
        c.DrawRect(glass.Left, shelf1, glass.Width, 12, shelf);
        c.DrawRect(glass.Left, shelf2, glass.Width, 14, shelf);
        BreadShapes.Loaf(c, glass.Left + 60, shelf1, 84, 5);
        BreadShapes.Croissant(c, glass.MidX + 8, shelf1 - 26, 92, 5);
        BreadShapes.Loaf(c, glass.Right - 56, shelf1, 76, 5);
        BreadShapes.Baguette(c, glass.Left + 110, shelf2 - 24, 170, -8, 5);
        BreadShapes.Bun(c, glass.Right - 110, shelf2 - 26, 30, 5);
        BreadShapes.Bun(c, glass.Right - 44, shelf2 - 26, 30, 5);
        using SKPaint glint = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.5f), 8);
        // Drawn after the goods so that the reflection lies in front of them.
        c.DrawLine(glass.Right - 56, glass.Top + 40, glass.Right - 26, glass.Top + 12, glint);
        SKRect sill = new(r.Left - 14, r.Bottom - 8, r.Right + 14, r.Bottom + 14);
        Shapes.Card(c, sill, 6, Palette.Crust, Palette.Cocoa, 5, 0, 0, sheen: false);
    }

    private static void Door(SKCanvas c, SKRect r)
    {
        using var door = new SKPath();
        door.MoveTo(r.Left, r.Bottom);
        door.LineTo(r.Left, r.Top + r.Width / 2);
        // The oval is as tall as the door is wide, so the top is a true half circle from the left
        // side over to the right. At a width of 180 the straight sides end 90 below r.Top, where
        // the line before has already arrived.
        door.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
        door.LineTo(r.Right, r.Bottom);
        door.Close();
        Shapes.FillAndOutline(c, door, Palette.Mint, Palette.Cocoa, Line);
        SKRect glass = new(r.MidX - 46, r.Top + 40, r.MidX + 46, r.Top + 132);
        using (SKPath round = Shapes.Oval(glass.MidX, glass.MidY, 46, 46))
            Shapes.FillAndOutline(c, round, Palette.Mix(Palette.Butter, Palette.Flour, 0.5f), Palette.Cocoa, 6);
        using (SKPaint panel = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.35f), 5))
        {
            c.DrawRoundRect(new SKRect(r.Left + 26, r.Top + 170, r.Right - 26, r.Top + 220), 8, 8, panel);
            // Reaches from 236 below the top to 26 above the bottom, so the door must be taller
            // than 262 for this panel to have any height; here it is 290.
            c.DrawRoundRect(new SKRect(r.Left + 26, r.Top + 236, r.Right - 26, r.Bottom - 26), 8, 8, panel);
        }
        using (SKPaint knob = Paints.Fill(Palette.Butter)) c.DrawCircle(r.Right - 28, r.Top + 200, 10, knob);
        using (SKPaint knobEdge = Paints.Stroke(Palette.Cocoa, 4)) c.DrawCircle(r.Right - 28, r.Top + 200, 10, knobEdge);
    }

    private static void Pavement(SKCanvas c)
    {
        using (SKPaint walk = Paints.VerticalGradient(Street, Height, Palette.Mix(Palette.Cream, Palette.Caramel, 0.2f), Palette.Mix(Palette.Cream, Palette.Crust, 0.3f)))
            c.DrawRect(0, Street, Width, Height - Street, walk);
        using (SKPaint kerbTop = Paints.Fill(Palette.Mix(Palette.Cocoa, Palette.Cream, 0.55f))) c.DrawRect(0, Street, Width, 12, kerbTop);
        using SKPaint joint = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.28f), 4);
        int row = 0;
        // Three rows fit, at 912, 968 and 1024. Odd rows start their upright joints at 70, half a
        // slab, so that the joints do not line up.
        for (float y = Street + 12; y < Height; y += 56, row++)
        {
            c.DrawLine(0, y, Width, y, joint);
            for (float x = (row % 2) * 70; x < Width; x += 140) c.DrawLine(x, y, x, y + 56, joint);
        }
        using SKPaint shadow = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.12f));
        // Laid last, just under the kerb, so that it darkens the slabs and their joints alike.
        c.DrawRect(0, Street + 12, Width, 16, shadow);
    }

    private static void Lamp(SKCanvas c, float x, float bottom)
    {
        SKColor iron = Palette.Cocoa;
        SKRect post = new(x - 9, bottom - 420, x + 9, bottom);
        using (SKPaint p = Paints.Fill(iron)) c.DrawRoundRect(post, 6, 6, p);
        SKRect foot = new(x - 26, bottom - 30, x + 26, bottom);
        using (SKPaint p = Paints.Fill(iron)) c.DrawRoundRect(foot, 8, 8, p);
        // The glow is painted before the lantern so that it shines out around it and leaves the
        // glass and outline clear.
        using (SKPaint glow = Paints.Shadow(Palette.WithAlpha(Palette.Butter, 0.55f), 26)) c.DrawCircle(x, bottom - 460, 56, glow);
        using SKPath lantern = Shapes.Trapezoid(x, bottom - 490, 38, bottom - 420, 30);
        Shapes.FillAndOutline(c, lantern, Palette.Lighten(Palette.Butter, 0.3f), iron, 6);
        using var cap = new SKPath();
        // The cap starts 2 below the lantern's top edge to leave no gap, and at 48 against 38 it
        // juts out by 10 on both sides.
        cap.MoveTo(x - 48, bottom - 488);
        cap.LineTo(x + 48, bottom - 488);
        cap.LineTo(x, bottom - 530);
        cap.Close();
        Shapes.FillAndOutline(c, cap, iron, iron, 6);
    }

    /// <summary>A blank A-frame board with a chalk bread doodle, the shop's only "menu".</summary>
    private static void Chalkboard(SKCanvas c, float cx, float bottom)
    {
        // The legs go first so that the board hides their upper ends. They spread from 30 to 52
        // either side of cx, which gives the A shape.
        using (SKPaint leg = Paints.Stroke(Palette.Crust, 10))
        {
            c.DrawLine(cx - 30, bottom - 150, cx - 52, bottom, leg);
            c.DrawLine(cx + 30, bottom - 150, cx + 52, bottom, leg);
        }
        SKRect board = new(cx - 50, bottom - 170, cx + 50, bottom - 40);
        Shapes.Card(c, board, 12, Palette.Mix(Palette.Cocoa, Palette.Mint, 0.25f), Palette.Crust, 8, 4, 4, sheen: false);
        using SKPaint chalk = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.85f), 4);
        using var loaf = new SKPath();
        // The arc is the upper half of the oval, from left to right, and ends at bottom - 115. The
        // lines carry on down the right side and along the base, and Close draws the left side.
        loaf.AddArc(new SKRect(cx - 28, bottom - 140, cx + 28, bottom - 90), 180, 180);
        loaf.LineTo(cx + 28, bottom - 100);
        loaf.LineTo(cx - 28, bottom - 100);
        loaf.Close();
        c.DrawPath(loaf, chalk);
        c.DrawLine(cx - 12, bottom - 124, cx - 4, bottom - 112, chalk);
        c.DrawLine(cx + 4, bottom - 124, cx + 12, bottom - 112, chalk);
        using SKPaint dash = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.6f), 4);
        c.DrawLine(cx - 26, bottom - 76, cx + 26, bottom - 76, dash);
        c.DrawLine(cx - 18, bottom - 60, cx + 18, bottom - 60, dash);
    }
}
