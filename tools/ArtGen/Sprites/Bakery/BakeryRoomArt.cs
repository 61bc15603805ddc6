using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Shop;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Bakery;

/// <summary>
/// The bakery rooms behind their furniture, at 100 px to a world unit. The big room: the street seen past the
/// walls, two plastered back walls meeting in the middle with windows and a shelf line, and the planked floor;
/// at level 3 its walls are papered in stripes with a gold picture rail. The small room's picture is all round its floor.
/// </summary>
public static class BakeryRoomArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("bakery/room_small.png", 1920, 960, c => IsoRoom(c, 1920, 960, Small, Palette.Cream, Palette.Caramel, 1));
        yield return new SpriteEntry("bakery/room_big_2.png", BigWidth, 1000, c => IsoRoom(c, BigWidth, 1000, Big, Palette.Lighten(Palette.Mint, 0.55f), Palette.Crust, 2));
        yield return new SpriteEntry("bakery/room_big_3.png", BigWidth, 1000, c => IsoRoom(c, BigWidth, 1000, Big, Palette.Lighten(Palette.Strawberry, 0.6f), Palette.Cocoa, 3));
        yield return new SpriteEntry("bakery/door.png", DoorWidth, DoorHeight, Door);
    }

    /// <summary>
    /// A room's walk grid in its picture: the front corner of cell (0, 0) in pixels from the top left, the grid's cells a side,
    /// the door's cells along the front-right edge, the floor piece's top edge (the room lays its floor piece and its grid
    /// there) and how tall the back walls stand.
    /// </summary>
    public sealed record RoomPlan(SKPoint Front, int Cells, int DoorFrom, int DoorTo, float FloorTop, float WallHeight);

    /// <summary>The small room's picture is centred on world (1, 0), the big room's on (0.35, 0).</summary>
    public static readonly RoomPlan Small = new(new SKPoint(896, 779), 8, 3, 5, 419, 260);
    public static readonly RoomPlan Big = new(new SKPoint(1055 + (BigWidth - 2080) / 2, 950), 12, 1, 3, 340, 320);

    /// <summary>
    /// Wide enough that the whole room shows zoomed out in the widest window the game keeps (21:9), with garden at
    /// its sides rather than past the picture's edge; the room stays at the picture's middle.
    /// </summary>
    public const int BigWidth = 2340;

    /// <summary>
    /// Everything round a room's floor, drawn over the floor piece with the floor's diamond left clear: the garden
    /// outside, two papered back walls along the diamond's back edges meeting at the back corner (the big room's wall
    /// pieces stand over them), and a low wall along the two front edges with the doorway left open for the door.
    /// </summary>
    private static void IsoRoom(SKCanvas c, int w, int h, RoomPlan plan, SKColor wall, SKColor wood, int level)
    {
        SKPoint f = plan.Front, ax = new(50, -25), ay = new(-50, -25);
        SKPoint At(float x, float y) => new(f.X + ax.X * x + ay.X * y, f.Y + ax.Y * x + ay.Y * y);
        int n = plan.Cells;
        SKPoint front = At(0, 0), right = At(n, 0), back = At(n, n), left = At(0, n);
        SKPoint up = new(0, -plan.WallHeight);

        // Outside: sky, hills and the garden lawn with a path up to the door.
        using (SKPaint sky = Paints.VerticalGradient(0, h * 0.6f, Palette.Lighten(Palette.Sky, 0.3f), Palette.Lighten(Palette.Sky, 0.7f)))
            c.DrawRect(0, 0, w, h, sky);
        using (SKPaint hill = Paints.Fill(Palette.Lighten(Palette.Mint, 0.25f)))
        {
            c.DrawOval(new SKRect(-300, left.Y - 260, w * 0.5f, left.Y + 300), hill);
            c.DrawOval(new SKRect(w * 0.45f, right.Y - 240, w + 300, right.Y + 300), hill);
        }
        using (SKPaint lawn = Paints.Fill(Palette.Lighten(Palette.Mint, 0.1f))) c.DrawRect(0, left.Y - 40, w, h, lawn);
        using (SKPaint tuft = Paints.Stroke(Palette.Darken(Palette.Mint, 0.12f), 3))
        {
            var random = new Random(23);
            for (int k = 0; k < 160; k++)
            {
                float x = random.Next(w), y = left.Y + random.Next((int)(h - left.Y));
                c.DrawLine(x, y, x - 4, y - 9, tuft);
                c.DrawLine(x, y, x + 4, y - 9, tuft);
            }
        }
        SKPoint doorA = At(plan.DoorFrom, 0), doorB = At(plan.DoorTo, 0), outward = new(120, 60);
        using (var path = new SKPath())
        {
            path.AddPoly([doorA, doorB, new(doorB.X + outward.X * 3, doorB.Y + outward.Y * 3), new(doorA.X + outward.X * 3, doorA.Y + outward.Y * 3)], close: true);
            Shapes.FillAndOutline(c, path, Palette.Mix(Palette.Cream, Palette.Crust, 0.25f), Palette.Darken(Palette.Crust, 0.1f), 3);
        }

        // The two back walls, then the floor's diamond cut out of the picture so the floor piece shows through.
        BackWall(c, left, back, up, wall, wood, level, leftWall: true);
        BackWall(c, back, right, up, Palette.Darken(wall, 0.05f), wood, level, leftWall: false);
        using (var diamond = new SKPath())
        {
            diamond.AddPoly([front, right, back, left], close: true);
            using (SKPaint clear = new() { BlendMode = SKBlendMode.Clear, IsAntialias = true })
            {
                c.Save();
                c.ClipRect(new SKRect(0, plan.FloorTop, w, h));
                c.DrawPath(diamond, clear);
                c.Restore();
            }
            // Above the floor piece's top edge the diamond lies under the counters; a plain floor fills it.
            c.Save();
            c.ClipRect(new SKRect(0, 0, w, plan.FloorTop));
            using (SKPaint plain = Paints.Fill(Palette.Mix(Palette.Caramel, Palette.Cream, 0.5f))) c.DrawPath(diamond, plain);
            c.Restore();
        }

        // A low wall along the front edges, open at the doorway.
        // The level-3 shop shows its standing from the street: a dark wood rim with a gold cap and a flower bed along it.
        SKColor rim = Palette.Mix(wood, wall, 0.35f), cap = level == 3 ? Palette.Butter : Palette.Lighten(rim, 0.3f);
        if (level == 3)
            foreach ((SKPoint p, SKPoint q) in new[] { (left, front), (front, doorA), (doorB, right) })
                FlowerBed(c, p, q);
        FrontRim(c, left, front, rim, cap, lit: true);
        FrontRim(c, front, doorA, rim, cap, lit: false);
        FrontRim(c, doorB, right, rim, cap, lit: false);
    }

    /// <summary>
    /// A back wall standing on the floor edge from a to b: paper stripes, a wainscot and rail along its foot; the small room's
    /// own windows (the big room hangs its window pieces), at level 3 a gold rail.
    /// </summary>
    private static void BackWall(SKCanvas c, SKPoint a, SKPoint b, SKPoint up, SKColor wall, SKColor wood, int level, bool leftWall)
    {
        SKPoint Along(float t, float height) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t - height);
        using SKPath path = IsoShapes.PaperedWall(c, a, b, up, wall, 0.2f, 44);
        c.Save();
        c.ClipPath(path, antialias: true);
        const float wainscot = 70;
        SKColor panel = Palette.Mix(wood, wall, 0.45f);
        using (var band = new SKPath())
        {
            band.AddPoly([a, b, Along(1, wainscot), Along(0, wainscot)], close: true);
            using SKPaint p = Paints.Fill(panel);
            c.DrawPath(band, p);
        }
        using (SKPaint rail = Paints.Stroke(level == 3 ? Palette.Butter : Palette.Crust, 8)) c.DrawLine(Along(0, wainscot), Along(1, wainscot), rail);
        using (SKPaint crown = Paints.Stroke(Palette.Lighten(wood, 0.3f), 14)) c.DrawLine(Along(0, -up.Y - 4), Along(1, -up.Y - 4), crown);
        foreach (float t in level > 1 ? [] : leftWall ? new[] { 0.3f, 0.72f } : new[] { 0.28f })
        {
            SKPoint p0 = Along(t - 0.12f, 150), p1 = Along(t + 0.12f, 150), p2 = Along(t + 0.12f, 235), p3 = Along(t - 0.12f, 235);
            using var glass = new SKPath();
            glass.AddPoly([p0, p1, p2, p3], close: true);
            using (SKPaint g = Paints.Fill(Palette.Lighten(Palette.Sky, 0.25f))) c.DrawPath(glass, g);
            using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.7f), 6))
                c.DrawLine(Along(t - 0.07f, 175), Along(t - 0.03f, 215), shine);
            using (SKPaint bar = Paints.Stroke(Palette.Flour, 6))
            {
                c.DrawLine(Along(t, 150), Along(t, 235), bar);
                c.DrawLine(Along(t - 0.12f, 192), Along(t + 0.12f, 192), bar);
            }
            using (SKPaint frame = Paints.Stroke(Palette.Flour, 10)) c.DrawPath(glass, frame);
            using (SKPaint outline = Paints.Stroke(Palette.Darken(Palette.Caramel, 0.3f), 3)) c.DrawPath(glass, outline);
            using (SKPaint sill = Paints.Stroke(Palette.Darken(Palette.Caramel, 0.1f), 9)) c.DrawLine(Along(t - 0.14f, 144), Along(t + 0.14f, 144), sill);
        }
        if (!leftWall)
            using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.05f))) c.DrawPath(path, shade);
        c.Restore();
        using SKPaint edge = Paints.Stroke(Palette.Darken(wall, 0.4f), 4);
        c.DrawPath(path, edge);
    }

    /// <summary>A knee-high wall on the floor edge from a to b, its face to the street.</summary>
    private static void FrontRim(SKCanvas c, SKPoint a, SKPoint b, SKColor colour, SKColor capColour, bool lit)
    {
        const float tall = 30, thick = 10;
        SKPoint up = new(0, -tall);
        IsoShapes.Face(c, colour, lit ? colour : Palette.Darken(colour, 0.15f), a + new SKPoint(0, thick / 2), b + new SKPoint(0, thick / 2), b + up, a + up);
        using SKPaint cap = Paints.Stroke(capColour, 6);
        c.DrawLine(a + up, b + up, cap);
    }

    /// <summary>Round flowers in the lawn just outside a front edge from a to b.</summary>
    private static void FlowerBed(SKCanvas c, SKPoint a, SKPoint b)
    {
        SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.Flour, Palette.Berry];
        float length = SKPoint.Distance(a, b);
        for (int k = 0; k * 34 < length; k++)
        {
            float t = (k * 34 + 17) / length;
            var at = new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t + 22);
            Shapes.Blob(c, at + new SKPoint(0, 6), 14, 8, Palette.Darken(Palette.Mint, 0.15f), Palette.Darken(Palette.Mint, 0.4f), 2);
            Shapes.Blob(c, at, 7, 7, petals[k % petals.Length], Palette.Darken(petals[k % petals.Length], 0.4f), 2);
        }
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
