using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Shop;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Bakery;

/// <summary>
/// The bakery rooms behind their furniture, at 100 px to a world unit. The big room: the street seen past the
/// walls, two plastered back walls meeting in the middle with windows and a shelf line, and the planked floor;
/// at level 3 its walls are papered in stripes with a gold picture rail. The small room is seen from the front.
/// </summary>
public static class BakeryRoomArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("bakery/room_small.png", 1920, 960, c => FrontRoom(c, 1920, 960, Palette.Cream, Palette.Caramel), Opaque: true);
        yield return new SpriteEntry("bakery/room_big_2.png", 2080, 1000, c => Room(c, 2080, 1000, 2, Palette.Lighten(Palette.Mint, 0.55f), Palette.Crust), Opaque: true);
        yield return new SpriteEntry("bakery/room_big_3.png", 2080, 1000, c => Room(c, 2080, 1000, 3, Palette.Lighten(Palette.Strawberry, 0.6f), Palette.Cocoa), Opaque: true);
        yield return new SpriteEntry("bakery/door.png", DoorWidth, DoorHeight, Door);
    }

    private static void Room(SKCanvas c, int w, int h, int level, SKColor wall, SKColor wood)
    {
        // Outside: a sky and soft hills seen round the room's corners.
        using (SKPaint sky = Paints.VerticalGradient(0, h, Palette.Lighten(Palette.Sky, 0.35f), Palette.Lighten(Palette.Mint, 0.5f)))
            c.DrawRect(0, 0, w, h, sky);
        using (SKPaint hill = Paints.Fill(Palette.Lighten(Palette.Mint, 0.15f)))
        {
            c.DrawOval(new SKRect(-200, h * 0.55f, w * 0.45f, h * 1.2f), hill);
            c.DrawOval(new SKRect(w * 0.55f, h * 0.5f, w + 200, h * 1.2f), hill);
        }

        float cx = w / 2f, corner = h * 0.1f, half = w * 0.47f;
        // Two back walls rising from the floor line to the ceiling, meeting at the back corner.
        SKPoint backTop = new(cx, corner), backFloor = new(cx, h * 0.46f);
        SKPoint leftTop = new(cx - half, corner + half / 2), leftFloor = new(cx - half, backFloor.Y + half / 2);
        SKPoint rightTop = new(cx + half, corner + half / 2), rightFloor = new(cx + half, backFloor.Y + half / 2);
        Wall(c, [leftTop, backTop, backFloor, leftFloor], wall, level, left: true);
        Wall(c, [backTop, rightTop, rightFloor, backFloor], Palette.Darken(wall, 0.06f), level, left: false);

        // The planked floor: a diamond from the walls' foot forward.
        SKPoint front = new(cx, backFloor.Y + half);
        using var floor = new SKPath();
        floor.AddPoly([backFloor, rightFloor, front, leftFloor], close: true);
        using (SKPaint f = Paints.Fill(Palette.Lighten(wood, 0.25f))) c.DrawPath(floor, f);
        c.Save();
        c.ClipPath(floor, antialias: true);
        using (SKPaint plank = Paints.Stroke(Palette.WithAlpha(Palette.Darken(wood, 0.2f), 0.45f), 3))
            for (float k = -h; k < w; k += 46) c.DrawLine(k, backFloor.Y - h, k + 2 * h, backFloor.Y + h * 0.0f + h, plank);
        c.Restore();
        using (SKPaint edge = Paints.Stroke(Palette.Darken(wood, 0.35f), 4)) c.DrawPath(floor, edge);
    }

    /// <summary>Where the small room's back wall meets its floor, in picture pixels from the top (just under the kitchen counter's top).</summary>
    public const float SmallWallFoot = 400;

    /// <summary>
    /// The small room seen from the front, like its counters and tile floor: one papered back wall with a
    /// wainscot and two windows above the counter, then planks down to the front.
    /// </summary>
    private static void FrontRoom(SKCanvas c, int w, int h, SKColor wall, SKColor wood)
    {
        float foot = SmallWallFoot;
        using (SKPaint f = Paints.Fill(wall)) c.DrawRect(0, 0, w, foot, f);
        using (SKPaint stripe = Paints.Fill(Palette.WithAlpha(Palette.Darken(wall, 0.2f), 0.35f)))
            for (float x = 10; x < w; x += 56) c.DrawRect(x, 0, 18, foot, stripe);
        // Crown moulding along the ceiling.
        using (SKPaint crown = Paints.Fill(Palette.Lighten(wood, 0.35f))) c.DrawRect(0, 0, w, 34, crown);
        using (SKPaint crownEdge = Paints.Fill(Palette.Darken(wood, 0.1f))) c.DrawRect(0, 34, w, 6, crownEdge);
        // Wainscot under a rail, panelled.
        float rail = foot - 72;
        SKColor panel = Palette.Mix(wood, wall, 0.45f);
        using (SKPaint p = Paints.Fill(panel)) c.DrawRect(0, rail, w, foot - rail, p);
        using (SKPaint r = Paints.Fill(Palette.Crust)) c.DrawRect(0, rail - 6, w, 12, r);
        using (SKPaint seam = Paints.Stroke(Palette.Darken(panel, 0.22f), 3))
            for (float x = 24; x + 96 < w; x += 120) c.DrawRoundRect(new SKRect(x, rail + 16, x + 96, foot - 14), 8, 8, seam);
        // Two windows onto the street, clear of the sign and the money bar.
        foreach (float mx in new[] { w / 2f - 330, w / 2f + 60 })
            FrontWindow(c, new SKRect(mx - 110, 158, mx + 110, 298));
        // The floor: planks running to the front, under the room's own floor piece.
        using (SKPaint f = Paints.Fill(Palette.Lighten(wood, 0.3f))) c.DrawRect(0, foot, w, h - foot, f);
        using (SKPaint plank = Paints.Stroke(Palette.WithAlpha(Palette.Darken(wood, 0.2f), 0.4f), 3))
            for (float y = foot + 40; y < h; y += 44) c.DrawLine(0, y, w, y, plank);
        using (SKPaint skirting = Paints.Fill(Palette.Darken(wood, 0.15f))) c.DrawRect(0, foot - 10, w, 14, skirting);
    }

    private static void FrontWindow(SKCanvas c, SKRect r)
    {
        using (SKPaint glass = Paints.VerticalGradient(r.Top, r.Bottom, Palette.Lighten(Palette.Sky, 0.1f), Palette.Lighten(Palette.Sky, 0.5f)))
            c.DrawRect(r, glass);
        using (SKPaint hill = Paints.Fill(Palette.Lighten(Palette.Mint, 0.15f)))
        {
            c.Save();
            c.ClipRect(r);
            c.DrawOval(new SKRect(r.Left - 60, r.Bottom - 50, r.MidX + 40, r.Bottom + 60), hill);
            c.DrawOval(new SKRect(r.MidX - 30, r.Bottom - 36, r.Right + 60, r.Bottom + 70), hill);
            c.Restore();
        }
        using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.7f), 8))
            c.DrawLine(r.Left + 30, r.Top + 70, r.Left + 70, r.Top + 30, shine);
        using (SKPaint bar = Paints.Stroke(Palette.Flour, 8))
        {
            c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bar);
            c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, bar);
        }
        using (SKPaint frame = Paints.Stroke(Palette.Flour, 14)) c.DrawRect(r, frame);
        using (SKPaint outline = Paints.Stroke(Palette.Darken(Palette.Caramel, 0.3f), 3)) c.DrawRect(Shapes.Inset(r, -8), outline);
        Shapes.Card(c, new SKRect(r.Left - 22, r.Bottom + 6, r.Right + 22, r.Bottom + 26), 6, Palette.Flour, Palette.Darken(Palette.Caramel, 0.3f), 3, 2, 2);
    }

    private static void Wall(SKCanvas c, SKPoint[] quad, SKColor colour, int level, bool left)
    {
        using var path = new SKPath();
        path.AddPoly(quad, close: true);
        using (SKPaint f = Paints.Fill(colour)) c.DrawPath(path, f);
        c.Save();
        c.ClipPath(path, antialias: true);
        SKRect bounds = path.Bounds;
        if (level == 3)
        {
            using SKPaint stripe = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.22f));
            for (float x = bounds.Left; x < bounds.Right; x += 48) c.DrawRect(x, bounds.Top, 20, bounds.Height, stripe);
        }
        // A wainscot band along the foot of the wall and a rail above it.
        float slope = (quad[1].Y - quad[0].Y) / (quad[1].X - quad[0].X);
        using (SKPaint band = Paints.Fill(Palette.WithAlpha(Palette.Caramel, 0.45f)))
        using (var wainscot = new SKPath())
        {
            wainscot.AddPoly([new(quad[3].X, quad[3].Y - 90), new(quad[2].X, quad[2].Y - 90), quad[2], quad[3]], close: true);
            c.DrawPath(wainscot, band);
        }
        using (SKPaint rail = Paints.Stroke(level == 3 ? Palette.Butter : Palette.Crust, level == 3 ? 8 : 5))
            c.DrawLine(quad[3].X, quad[3].Y - 92, quad[2].X, quad[2].Y - 92, rail);
        // A window in the middle of the wall, skewed along it.
        float mx = (quad[0].X + quad[1].X) / 2, my = (quad[0].Y + quad[1].Y) / 2 + 80;
        using (var window = new SKPath())
        {
            float ww = 110, wh = 120;
            window.AddPoly([new(mx - ww, my - ww * slope), new(mx + ww, my + ww * slope), new(mx + ww, my + ww * slope + wh), new(mx - ww, my - ww * slope + wh)], close: true);
            using (SKPaint glass = Paints.Fill(Palette.Lighten(Palette.Sky, 0.2f))) c.DrawPath(window, glass);
            using (SKPaint frame = Paints.Stroke(Palette.Flour, 10)) c.DrawPath(window, frame);
            using SKPaint bar = Paints.Stroke(Palette.Flour, 6);
            c.DrawLine(mx, my, mx, my + wh, bar);
            c.DrawLine(mx - ww, my - ww * slope + wh / 2, mx + ww, my + ww * slope + wh / 2, bar);
        }
        if (!left)
        {
            using SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.06f));
            c.DrawRect(bounds, shade);
        }
        c.Restore();
        using SKPaint outline = Paints.Stroke(Palette.Darken(colour, 0.4f), 4);
        c.DrawPath(path, outline);
    }

    /// <summary>The door picture's size, and where the foot of its left post stands in it (pixels from the top left).</summary>
    public const int DoorWidth = 240, DoorHeight = 260;
    public const float DoorFootX = 70, DoorFootY = 200;

    /// <summary>
    /// The way in: an open door frame two cells wide standing on the room's front edge, with a striped awning and a
    /// mat outside. The frame runs along the edge, 100 px across and 50 px up, as the floor's diamonds do.
    /// </summary>
    private static void Door(SKCanvas c)
    {
        SKPoint a = new(DoorFootX, DoorFootY), b = new(DoorFootX + 100, DoorFootY - 50), outward = new(44, 22);
        const float tall = 104;
        // The mat outside.
        using (var mat = new SKPath())
        {
            mat.AddPoly([new(a.X + 8, a.Y - 2), new(b.X - 6, b.Y + 1), new(b.X - 6 + outward.X, b.Y + 1 + outward.Y), new(a.X + 8 + outward.X, a.Y - 2 + outward.Y)], close: true);
            Shapes.FillAndOutline(c, mat, Palette.Strawberry, Palette.Darken(Palette.Berry, 0.3f), 3);
        }
        using (SKPaint weave = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.6f), 2))
            for (int k = 1; k < 4; k++)
            {
                float t = k / 4f;
                c.DrawLine(new SKPoint(a.X + 8 + (b.X - a.X - 14) * t, a.Y - 2 + (b.Y - a.Y + 3) * t),
                    new SKPoint(a.X + 8 + (b.X - a.X - 14) * t + outward.X, a.Y - 2 + (b.Y - a.Y + 3) * t + outward.Y), weave);
            }
        // Two posts and the lintel, in caramel wood.
        SKColor wood = Palette.Caramel;
        foreach (SKPoint foot in new[] { a, b })
        {
            IsoShapes.Face(c, wood, Palette.Darken(wood, 0.12f), new(foot.X - 8, foot.Y - 4), new(foot.X, foot.Y), new(foot.X, foot.Y - tall), new(foot.X - 8, foot.Y - 4 - tall));
            IsoShapes.Face(c, wood, Palette.Darken(wood, 0.3f), new(foot.X, foot.Y), new(foot.X + 8, foot.Y - 4), new(foot.X + 8, foot.Y - 4 - tall), new(foot.X, foot.Y - tall));
        }
        SKPoint at = new(a.X - 8, a.Y - tall - 4), bt = new(b.X + 8, b.Y - tall - 4);
        IsoShapes.Face(c, wood, Palette.Lighten(wood, 0.1f), at, bt, new(bt.X, bt.Y - 14), new(at.X, at.Y - 14));
        // The awning over the way in, striped.
        SKPoint[] awning = [new(at.X - 4, at.Y - 12), new(bt.X + 4, bt.Y - 12), new(bt.X + 4 + outward.X, bt.Y + 6 + outward.Y), new(at.X - 4 + outward.X, at.Y + 6 + outward.Y)];
        using (var roof = new SKPath())
        {
            roof.AddPoly(awning, close: true);
            using (SKPaint f = Paints.Fill(Palette.Flour)) c.DrawPath(roof, f);
            c.Save();
            c.ClipPath(roof, antialias: true);
            using SKPaint stripe = Paints.Stroke(Palette.Strawberry, 12);
            for (int k = 0; k <= 6; k++)
            {
                float t = (k + 0.25f) / 6f;
                SKPoint p = new(awning[0].X + (awning[1].X - awning[0].X) * t, awning[0].Y + (awning[1].Y - awning[0].Y) * t);
                c.DrawLine(p, new SKPoint(p.X + outward.X, p.Y + 18 + outward.Y), stripe);
            }
            c.Restore();
            using SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Berry, 0.3f), 3);
            edge.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(roof, edge);
        }
    }
}
