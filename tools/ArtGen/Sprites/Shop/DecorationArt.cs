/*
 * Builds a room picture and a 128 px shop picture for each decoration row read from the tables
 * folder. Painter chooses a canvas size and a drawing callback from the row's category; All uses
 * that callback at full size for the room and passes it to Fitted, or to Patch for floors, for the
 * shop, so an edit to a piece changes both. A row's position picks its colours and variants, while
 * utensils are chosen by id. Pieces are painted back to front and many follow the floor's 2:1
 * slope, so the order of the drawing calls and the shared corner points matter.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Shop;

/// <summary>
/// Every decoration, utensil and plate of the table in the room (at 100 px to a world unit, centred) and on its shop row
/// (128 px, the same drawing fitted). An item's colours follow its place in its category, so neighbours differ.
/// </summary>
public static class DecorationArt
{
    public const int ShopSize = 128;

    private static readonly SKColor[] Hues =
    [
        Palette.Caramel, Palette.Sky, Palette.Mint, Palette.Strawberry, Palette.Butter, Palette.Berry, Palette.Crust,
        Palette.Mix(Palette.Sky, Palette.Strawberry, 0.5f), Palette.Mix(Palette.Mint, Palette.Butter, 0.5f),
    ];

    /// <summary>
    /// Colours repeat after nine places, so position 9 gets the colour of position 0. The position
    /// must not be negative, since the remainder would then be a negative index.
    /// </summary>
    public static SKColor Hue(int position) => Hues[position % Hues.Length];

    /// <summary>
    /// Entries are produced as the caller enumerates. The size and painter are declared inside the
    /// loop, so each callback keeps the values of its own row.
    /// </summary>
    public static IEnumerable<SpriteEntry> All(string tablesDir)
    {
        foreach (DecorationRow row in DecorationRows.Read(tablesDir))
        {
            (int w, int h, Action<SKCanvas, float, float> paint) = Painter(row);
            yield return new SpriteEntry($"decor/room_{row.Id}.png", w, h, c => paint(c, w, h));
            // A floor's thumbnail is a close look at a few of its tiles; the whole floor would shrink to a strip.
            if (row.Category == "Floor") yield return new SpriteEntry($"decor/shop_{row.Id}.png", ShopSize, ShopSize, c => Patch(c, paint, w, h));
            else yield return new SpriteEntry($"decor/shop_{row.Id}.png", ShopSize, ShopSize, c => Fitted(c, w, h, paint));
            // An outdoor plant also yields a bush under the next id, so that id has to stay free
            // in the table, or two entries would name the same picture.
            if (row.Category == "OutPlant")
                yield return new SpriteEntry($"decor/room_{row.Id + 1}.png", 130, 150, c => Bush(c, 130, 150, Hue(row.Position)));
        }
    }

    private static void Patch(SKCanvas c, Action<SKCanvas, float, float> paint, float w, float h)
    {
        // The thumbnail shows a 300 px square of the floor, scaled by 128 / 300, about 0.43.
        const float span = 300;
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(6, 6, ShopSize - 6, ShopSize - 6), 14, 14);
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.Scale(ShopSize / span);
        // This runs before the scale in effect, so it is in floor pixels: the window starts at x
        // 950, y 400. It reaches past the floor's height of 620, and the rounded clip ends near y
        // 686. The tiles there come from Floor, which draws cells starting up to 40 px below its
        // own bottom edge.
        c.Translate(-(FloorGridX - span / 2), -(FloorGridY - 60 - span / 2));
        paint(c, w, h);
        c.Restore();
        using SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Caramel, 0.2f), 3);
        // Drawn after the restore, so the frame is 3 canvas pixels wide, unscaled, and the clip
        // does not cut off its outer half.
        c.DrawPath(clip, edge);
    }

    private static void Fitted(SKCanvas c, float w, float h, Action<SKCanvas, float, float> paint)
    {
        // The smaller ratio keeps the whole piece within 116 px with its proportions unchanged. A
        // 200 by 210 table scales by 0.552 to about 110 by 116 and is then centred. Small pieces
        // are enlarged: a 100 px utensil scales by 1.16.
        float scale = Math.Min((ShopSize - 12) / w, (ShopSize - 12) / h);
        c.Save();
        c.Translate((ShopSize - w * scale) / 2, (ShopSize - h * scale) / 2);
        c.Scale(scale);
        paint(c, w, h);
        c.Restore();
    }

    /// <summary>
    /// Returns the canvas size together with a painter that receives the same size back as floats.
    /// The painters work in that natural size, and the callers apply any scaling.
    /// </summary>
    private static (int, int, Action<SKCanvas, float, float>) Painter(DecorationRow row)
    {
        SKColor hue = Hue(row.Position);
        int v = row.Position;
        // The category must match the text exactly; anything else becomes a plain blob of 100 by
        // 100. Pieces passed to OnWall need a canvas as high as the front view plus half the
        // width, because the skew adds that much: the shelf is 100 + 180 / 2 = 190 high, the
        // hanging picture 150 + 130 / 2 = 215.
        return row.Category switch
        {
            // The floor and the two wall halves reach every edge the room's camera can pan or zoom out to.
            "Floor" => (2100, 620, (c, w, h) => Floor(c, w, h, v)),
            "WallL" => (WallWidth, WallHeight, (c, w, h) => Wall(c, w, h, v, true)),
            "WallR" => (WallWidth, WallHeight, (c, w, h) => Wall(c, w, h, v, false)),
            "Kitchen Table" => (CounterWidth, CounterHeight, (c, w, h) => Counter(c, Palette.Mix(Palette.Cream, hue, 0.45f))),
            "Small Bakery Table" => (200, 210, (c, w, h) => PlateTable(c, w, h, hue, v)),
            "Display Table" => (200, 210, (c, w, h) => PlateTable(c, w, h, hue, v)),
            "Table" => (160, 140, (c, w, h) => RoundTable(c, w, h, hue)),
            "Bench" => (200, 180, (c, w, h) => Bench(c, w, h, hue)),
            "Vase" => (80, 110, (c, w, h) => Vase(c, w, h, hue, v)),
            "Plants" => (110, 170, (c, w, h) => Plant(c, w, h, hue, v)),
            "Carpet" => (330, 170, (c, w, h) => Carpet(c, w, h, hue, v)),
            "Window" => (150, 249, (c, w, h) => Window(c, w, h, hue)),
            "Machine" => (130, 160, (c, w, h) => Machine(c, w, h, hue)),
            "Drawer" => (120, 140, (c, w, h) => Drawer(c, w, h, hue)),
            "Rack" => (140, 170, (c, w, h) => Rack(c, w, h, hue)),
            "Shelf" => (180, 190, (c, w, h) => OnWall(c, w, 100, true, () => Shelf(c, w, 100, hue))),
            "Sign" => (180, 210, (c, w, h) => OnWall(c, w, 120, false, () => Sign(c, w, 120, hue))),
            "Hanged" => (130, 215, (c, w, h) => OnWall(c, w, 150, true, () => Frame(c, w, 150, hue, v))),
            "OutPlant" => (140, 200, (c, w, h) => Tree(c, w, h, hue)),
            "Fence" => (240, 120, (c, w, h) => Fence(c, w, h, hue)),
            "Utensils" => (100, 100, (c, w, h) => Utensil(c, w, h, row.Id)),
            "Plate" => (110, 70, (c, w, h) => Plate(c, w, h, hue)),
            _ => (100, 100, (c, w, h) => Shapes.Blob(c, new SKPoint(w / 2, h / 2), w / 3, h / 3, hue, Palette.Cocoa, 3)),
        };
    }

    /// <summary>
    /// A diamond corner of the floor's grid, in picture pixels: the floors are laid as the 2:1 diamonds the customers
    /// walk (a world unit wide, 100 px), and each room puts its floor piece so this corner falls on a corner of its walk grid.
    /// </summary>
    public const float FloorGridX = 1100, FloorGridY = 610;

    /// <summary>The five floors, as their names say: oak planks, cream tiles, a checkerboard, mint terrazzo and marble.</summary>
    private static void Floor(SKCanvas c, float w, float h, int variant)
    {
        SKColor[] bases = [Palette.Mix(Palette.Caramel, Palette.Cream, 0.35f), Palette.Cream, Palette.Flour,
            Palette.Lighten(Palette.Mint, 0.45f), Palette.Flour];
        // The base colour tints the whole picture first, so no gap can show between the
        // antialiased edges of neighbouring tiles.
        SKColor baseColour = bases[variant % bases.Length];
        using (SKPaint f = Paints.Fill(baseColour)) c.DrawRect(0, 0, w, h, f);
        // Cell (a, b) has its corners where the grid's two families of lines cross.
        SKPoint Corner(int a, int b) => new(FloorGridX + 50 * (b - a), FloorGridY + 25 * (a + b));
        // The loops must span enough cells in both directions to fill the picture from a grid
        // corner near its bottom middle. For 2100 by 620 this gives 112 either way, and cells that
        // miss the picture are skipped below.
        int reach = (int)((w + h) / 25) + 4;
        // A fixed seed repeats the same chips and veins whenever this floor is drawn, so the room
        // and shop pictures agree. Only cells that pass the skip test take numbers, so changing
        // that test or the loop order moves the details.
        var random = new Random(371 + variant);
        using SKPaint seam = Paints.Stroke(Palette.Darken(baseColour, variant == 0 ? 0.3f : 0.16f), 2);
        for (int a = -reach; a <= reach; a++)
            for (int b = -reach; b <= reach; b++)
            {
                // One step in b goes 50 right and 25 down, one step in a goes 50 left and 25 down.
                // Cell 0, 0 has its top at 1100, 610, its right at 1150, 635, its bottom at 1100,
                // 660 and its left at 1050, 635.
                SKPoint top = Corner(a, b), right = Corner(a, b + 1), bottom = Corner(a + 1, b + 1), left = Corner(a + 1, b);
                // The margins keep cells that are partly outside the picture, and the 40 px below
                // also feed the shop thumbnail.
                if (right.X < -60 || left.X > w + 60 || bottom.Y < -40 || top.Y > h + 40) continue;
                using var cell = new SKPath();
                cell.AddPoly([top, right, bottom, left], close: true);
                // The remainder of a negative number is negative in C#, so the oak shade adds 4
                // and takes it again to stay within 0 to 3: a = -1, b = 0 gives -7, then -3, then
                // 1. The checkerboards compare with zero only, which works for either sign.
                SKColor fill = variant switch
                {
                    0 => Palette.Darken(baseColour, 0.03f * (((a * 7 + b * 3) % 4 + 4) % 4)),
                    1 => (a + b) % 2 == 0 ? baseColour : Palette.Darken(baseColour, 0.04f),
                    2 => (a + b) % 2 == 0 ? Palette.Flour : Palette.Lighten(Palette.Cocoa, 0.6f),
                    _ => baseColour,
                };
                using (SKPaint p = Paints.Fill(fill)) c.DrawPath(cell, p);
                c.Save();
                // The details below run over the cell's edges on purpose, and this clip trims them
                // to the diamond.
                c.ClipPath(cell, antialias: true);
                if (variant == 0)
                {
                    // Three planks a cell, along the grid, their ends staggered.
                    using SKPaint grain = Paints.Stroke(Palette.Darken(fill, 0.18f), 1.5f);
                    for (int k = 1; k < 3; k++)
                    {
                        float t = k / 3f;
                        // Each line joins equal fractions of two opposite edges, so it runs
                        // parallel to the other two. At thirds, two lines make three planks.
                        c.DrawLine(Lerp(top, left, t), Lerp(right, bottom, t), grain);
                    }
                }
                else if (variant == 3)
                {
                    // Terrazzo: chips of the palette set in the mint.
                    SKColor[] chips = [Palette.Flour, Palette.Darken(Palette.Mint, 0.2f), Palette.Lighten(Palette.Caramel, 0.3f)];
                    // Nine chips use each of the three colours three times. Their centres fall in
                    // a box about as large as the cell, so those near its corners are cut or lost
                    // to the clip.
                    for (int k = 0; k < 9; k++)
                    {
                        using SKPaint chip = Paints.Fill(chips[k % chips.Length]);
                        c.DrawCircle(top.X - 40 + random.Next(80), top.Y + 4 + random.Next(42), 1.5f + random.Next(3), chip);
                    }
                }
                else if (variant == 4)
                {
                    // Marble: a soft grey vein across each slab.
                    using SKPaint vein = Paints.Stroke(Palette.WithAlpha(Palette.Darken(Palette.Sky, 0.35f), 0.35f), 1.5f);
                    using var v = new SKPath();
                    float y0 = top.Y + 8 + random.Next(20);
                    // The vein begins and ends 4 px beyond the side corners, so it does not stop
                    // short inside the slab.
                    v.MoveTo(left.X - 4, y0 + 10);
                    v.CubicTo(top.X - 10, y0 - 6, top.X + 10, y0 + 22, right.X + 4, y0 + 4);
                    c.DrawPath(v, vein);
                }
                // Light from the top left: a bright rim on the upper-left edge of each tile.
                if (variant != 0)
                {
                    using SKPaint rim = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.55f), 2);
                    c.DrawLine(new SKPoint(left.X + 3, left.Y), new SKPoint(top.X, top.Y + 2), rim);
                }
                c.Restore();
                // The seam follows the restore because the clip would remove its outer half. A
                // neighbour painted later covers that half with its fill and then strokes the
                // shared edge again.
                c.DrawPath(cell, seam);
            }
        using SKPaint edge = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.18f));
        // A faint dark strip along the picture's top edge, laid over the finished tiles.
        c.DrawRect(0, 0, w, 10, edge);
    }

    /// <summary>
    /// At t 0 this gives a and at 1 it gives b; t is not limited to that range.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>
    /// A back wall of the big room: a plane standing on the twelve cells of one back edge of its walk grid (600 px across,
    /// 300 up) and <see cref="WallTall"/> px high, the left one rising to the right towards the back corner, the right one mirrored.
    /// </summary>
    public const int WallTall = 320, WallMargin = 4, WallWidth = 600 + 2 * WallMargin, WallHeight = 300 + WallTall + 2 * WallMargin;

    private static void Wall(SKCanvas c, float w, float h, int variant, bool leftWall)
    {
        SKColor[] paper = [Palette.Flour, Palette.Lighten(Palette.Strawberry, 0.6f), Palette.Lighten(Palette.Sky, 0.55f), Palette.Lighten(Palette.Mint, 0.55f)];
        // The right wall takes the same paper slightly darker, which sets the two planes apart at
        // the corner. Papers repeat after four places.
        SKColor baseColour = leftWall ? paper[variant % paper.Length] : Palette.Darken(paper[variant % paper.Length], 0.05f);
        c.Save();
        if (!leftWall)
        {
            // Translating by the width and then flipping x sends x to w - x, so the rest of the
            // method describes the left wall alone.
            c.Translate(w, 0);
            c.Scale(-1, 1);
        }
        // At 608 by 628 the foot runs from 4, 624 to 604, 324, and the far top corner lands at y
        // 4, exactly on the margin.
        SKPoint a = new(WallMargin, h - WallMargin), b = new(w - WallMargin, h - WallMargin - 300), up = new(0, -WallTall);
        // Gives the point a fraction t along the foot and a number of pixels straight up from it.
        // Along(0.5, 80) is 304, 394.
        SKPoint Along(float t, float height) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t - height);
        using SKPath plane = IsoShapes.PaperedWall(c, a, b, up, baseColour, 0.25f, 48);
        c.Save();
        // The clip keeps the thick rail and crown strokes from spilling past the sloping plane.
        c.ClipPath(plane, antialias: true);
        // Wainscot along the foot, with a rail, as high on every wall.
        const float wainscot = 80;
        SKColor wood = Palette.Mix(Palette.Caramel, baseColour, 0.3f);
        using (var band = new SKPath())
        {
            band.AddPoly([a, b, Along(1, wainscot), Along(0, wainscot)], close: true);
            using SKPaint panel = Paints.Fill(wood);
            c.DrawPath(band, panel);
        }
        using (SKPaint rail = Paints.Stroke(Palette.Crust, 9)) c.DrawLine(Along(0, wainscot), Along(1, wainscot), rail);
        // The loop runs from 0.04 to 0.92 and so draws twelve panels, one for each cell of the
        // wall's edge. Each is 0.055 of 600, or 33 px wide, with 15 px between them, and spans
        // heights 14 to 64.
        using (SKPaint seam = Paints.Stroke(Palette.Darken(wood, 0.25f), 3))
            for (float t = 0.04f; t < 0.96f; t += 0.08f)
            {
                using var door = new SKPath();
                door.AddPoly([Along(t, 14), Along(t + 0.055f, 14), Along(t + 0.055f, wainscot - 16), Along(t, wainscot - 16)], close: true);
                c.DrawPath(door, seam);
            }
        using (SKPaint crown = Paints.Stroke(Palette.Lighten(Palette.Caramel, 0.3f), 14)) c.DrawLine(Along(0, WallTall - 4), Along(1, WallTall - 4), crown);
        c.Restore();
        // The outline comes after the inner restore, so it is not clipped, but before the outer
        // one, so it is still mirrored on the right wall. Half of its 4 px falls into the margin.
        using (SKPaint edge = Paints.Stroke(Palette.Darken(baseColour, 0.4f), 4)) c.DrawPath(plane, edge);
        c.Restore();
    }

    /// <summary>
    /// A counter along a back wall: an iso box one cell deep and <see cref="CounterCells"/> long, its length running up to the
    /// right as the walk grid's x axis does, <see cref="CounterTall"/> px high; the room mirrors it for the other wall.
    /// </summary>
    public const int CounterCells = 7, CounterTall = 35, CounterMargin = 6;

    /// <summary>
    /// The box's outline spans one cell of depth plus its length, at 50 px across and 25 px up per
    /// cell. Seven cells give 412 by 247 with the margins.
    /// </summary>
    public const int CounterWidth = 50 * (CounterCells + 1) + 2 * CounterMargin, CounterHeight = 25 * (CounterCells + 1) + CounterTall + 2 * CounterMargin;

    private static void Counter(SKCanvas c, SKColor colour)
    {
        // The near corner of the foot sits one cell in from the left, leaving room for the short
        // end. With the present constants it is 56, 241; the right corner is 406, 66 and the
        // raised far corner reaches y 6, so the box touches the margins.
        SKPoint f = new(CounterMargin + 50, CounterMargin + 25 * (CounterCells + 1) + CounterTall);
        SKPoint ax = new(50, -25), ay = new(-50, -25), up = new(0, -CounterTall);
        // Turns cells along the length and into the depth into pixels at foot level; adding the up
        // vector lifts a point to the worktop.
        SKPoint At(float x, float y) => new(f.X + ax.X * x + ay.X * y, f.Y + ax.Y * x + ay.Y * y);
        SKPoint r = At(CounterCells, 0), l = At(0, 1), far = At(CounterCells, 1);
        SKColor wood = Palette.Mix(colour, Palette.Crust, 0.2f);
        // The short end lit from the left, the long front in shade, cupboard doors a cell each.
        IsoShapes.Face(c, wood, Palette.Lighten(wood, 0.05f), l, f, f + up, l + up);
        IsoShapes.Face(c, wood, Palette.Darken(wood, 0.12f), f, r, r + up, f + up);
        using (SKPaint seam = Paints.Stroke(Palette.Darken(wood, 0.4f), 2.5f))
            for (int k = 0; k < CounterCells; k++)
            {
                // A door takes 0.7 of its cell, starts 6 px above the floor and is 21 px high, so
                // with the counter 35 high it ends 8 px below the worktop.
                SKPoint a = At(k + 0.15f, 0) + new SKPoint(0, -6), b = At(k + 0.85f, 0) + new SKPoint(0, -6);
                using var door = new SKPath();
                door.AddPoly([a, b, b + new SKPoint(0, -CounterTall + 14), a + new SKPoint(0, -CounterTall + 14)], close: true);
                c.DrawPath(door, seam);
            }
        // The worktop, a little proud of the cupboards.
        SKColor top = Palette.Lighten(colour, 0.45f);
        IsoShapes.Face(c, colour, top, f + up, r + up, far + up, l + up);
        using SKPaint lip = Paints.Stroke(Palette.Darken(colour, 0.2f), 4);
        // The lip is drawn 3 px below the two near edges, so the worktop seems to overhang the
        // cupboards.
        c.DrawLine(l + up + new SKPoint(0, 3), f + up + new SKPoint(0, 3), lip);
        c.DrawLine(f + up + new SKPoint(0, 3), r + up + new SKPoint(0, 3), lip);
    }

    /// <summary>
    /// A table a plate stands on, on one floor cell: a cube whose top is the cell's diamond (200 px wide at 200 px a unit),
    /// standing on the image's bottom middle; the top is a cloth, a glass top or a board by the row.
    /// </summary>
    private static void PlateTable(SKCanvas c, float w, float h, SKColor hue, int variant)
    {
        // A light table, not a crate: a cloth over the top that hangs part way down, wooden legs below it and a soft shadow.
        SKColor wood = Palette.Mix(Palette.Caramel, hue, 0.45f);
        // The first three places have their own cloth and later ones share the butter one. The hue
        // still colours the wood and the trim.
        SKColor cloth = variant switch { 0 => Palette.Flour, 1 => Palette.Lighten(Palette.Sky, 0.45f), 2 => Palette.Lighten(Palette.Strawberry, 0.5f), _ => Palette.Lighten(Palette.Butter, 0.35f) };
        // q is half the height of the top diamond. For 200 by 210 it is 49, the table stands 108
        // high and the cloth hangs about 45 px, so the top spans y 2 to 100 and its near corner
        // stands at 208.
        float q = (w - 4) / 4, top = 2, baseY = h - 2, height = h - 4 - (w - 4) / 2, skirt = height * 0.42f;
        SKPoint n = new(w / 2, top), e = new(w - 2, top + q), s = new(w / 2, top + 2 * q), wPt = new(2, top + q);
        using (SKPaint shadow = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.16f)))
        using (var floor = new SKPath())
        {
            // The shadow is the top's diamond moved down to the floor, from y 110 to 208.
            floor.AddPoly([new(w / 2, baseY - 2 * q), new(w - 2, baseY - q), new(w / 2, baseY), new(2, baseY - q)], close: true);
            c.DrawPath(floor, shadow);
        }
        // Three legs are drawn: left, near and right. They come before the cloth, which then
        // covers their upper ends.
        foreach ((float x, float foot) in new[] { (wPt.X + 14, baseY - q + 7), (s.X, baseY - 4), (e.X - 14, baseY - q + 7) })
        {
            // Follows the cloth's hem, which falls one pixel for two across, and starts 4 px above
            // it so that no gap opens. The left leg at x 16 starts at 51 + 7 + 45.4 - 4, about 99.
            float legTop = (x < w / 2 ? wPt.Y + (x - wPt.X) / 2 : x > w / 2 ? e.Y + (e.X - x) / 2 : s.Y) + skirt - 4;
            Shapes.Card(c, new SKRect(x - 6, legTop, x + 6, foot), 3, wood, Palette.Darken(wood, 0.5f), 3, 0, 0);
        }
        IsoShapes.Face(c, cloth, Palette.Darken(cloth, 0.08f), wPt, s, s + new SKPoint(0, skirt), wPt + new SKPoint(0, skirt));
        IsoShapes.Face(c, cloth, Palette.Darken(cloth, 0.2f), s, e, e + new SKPoint(0, skirt), s + new SKPoint(0, skirt));
        IsoShapes.Face(c, cloth, cloth, n, e, s, wPt);
        using SKPaint trim = Paints.Stroke(Palette.WithAlpha(hue, 0.8f), 5);
        // A trim along the hem: lace, a glass rim, a striped runner.
        c.DrawLine(wPt.X + 3, wPt.Y + skirt - 6, s.X, s.Y + skirt - 6, trim);
        c.DrawLine(s.X, s.Y + skirt - 6, e.X - 3, e.Y + skirt - 6, trim);
        // Odd places get a streak of light across the back left of the top.
        if (variant % 2 == 1)
            using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.7f), 4)) c.DrawLine(w * 0.3f, top + q * 0.7f, w * 0.45f, top + q * 0.35f, shine);
    }

    private static void RoundTable(SKCanvas c, float w, float h, SKColor hue)
    {
        // The leg is drawn first and runs from 0.4 to 0.9 of the height; the foot and the top then
        // cover its two ends.
        using (SKPaint leg = Paints.Fill(Palette.Crust)) c.DrawRect(w / 2 - 7, h * 0.4f, 14, h * 0.5f, leg);
        Shapes.Blob(c, new SKPoint(w / 2, h - 10), w * 0.22f, 7, Palette.Crust, Palette.Cocoa, 3);
        Shapes.Blob(c, new SKPoint(w / 2, h * 0.36f), w / 2 - 6, h * 0.2f, Palette.Lighten(hue, 0.3f), Palette.Cocoa, 3);
    }

    /// <summary>
    /// A slatted bench standing along the front-left wall, three cells long, its back to the wall: (u, v, z) are cells along
    /// the wall and into the room and pixels up, from the footprint's nearest corner.
    /// </summary>
    private static void Bench(SKCanvas c, float w, float h, SKColor hue)
    {
        // The footprint's nearest corner. For 200 by 180 it is 155, 174, which lets the three
        // cells run left to x 5 and the 0.8 cell of depth run right to x 195.
        SKPoint origin = new(w - 45, h - 6);
        // Moving along u goes left and up the picture, and along v right and up, each at 2:1; z is
        // subtracted last. F(3, 0, 0) is 5, 99.
        SKPoint F(float u, float v, float z) => new(origin.X - u * 50 + v * 50, origin.Y - u * 25 - v * 25 - z);
        SKColor wood = Palette.Mix(Palette.Caramel, hue, 0.4f), dark = Palette.Darken(wood, 0.5f);
        // The legs stop at 44, the underside of the seat slab, which occupies 44 to 56 and is
        // painted over them.
        using (SKPaint leg = Paints.Stroke(Palette.Darken(wood, 0.25f), 7))
            foreach ((float u, float v) in new[] { (2.8f, 0.65f), (0.2f, 0.65f), (2.8f, 0.15f), (0.2f, 0.15f) })
                c.DrawLine(F(u, v, 0), F(u, v, 44), leg);
        IsoShapes.Face(c, wood, Palette.Lighten(wood, 0.2f), F(0, 0, 56), F(3, 0, 56), F(3, 0.8f, 56), F(0, 0.8f, 56));
        IsoShapes.Face(c, wood, Palette.Darken(wood, 0.12f), F(0, 0, 44), F(3, 0, 44), F(3, 0, 56), F(0, 0, 56));
        IsoShapes.Face(c, wood, Palette.Darken(wood, 0.3f), F(0, 0, 44), F(0, 0.8f, 44), F(0, 0.8f, 56), F(0, 0, 56));
        // Lines at 0.2, 0.4 and 0.6 divide the 0.8 of depth into four slats.
        using (SKPaint stripe = Paints.Stroke(Palette.Darken(wood, 0.25f), 2))
            for (int i = 1; i < 4; i++) c.DrawLine(F(0, i * 0.2f, 56), F(3, i * 0.2f, 56), stripe);
        // The back: two uprights and three rails, the seat showing between them.
        using (SKPaint post = Paints.Stroke(dark, 9)) foreach (float u in new[] { 0.15f, 2.85f }) c.DrawLine(F(u, 0.05f, 56), F(u, 0.05f, 100), post);
        // A 5 px stroke over the 9 px one leaves 2 px of the dark colour as an outline. The back
        // stands at v 0.05, nearer the viewer than the seat, so it has to be painted after it.
        using (SKPaint upright = Paints.Stroke(wood, 5)) foreach (float u in new[] { 0.15f, 2.85f }) c.DrawLine(F(u, 0.05f, 57), F(u, 0.05f, 99), upright);
        // Each rail is 8 px high with 6 px between them, covering 62 to 70, 76 to 84 and 90 to 98.
        foreach (float z in new[] { 70f, 84f, 98f })
            IsoShapes.Face(c, wood, Palette.Lighten(wood, 0.1f), F(0, 0.05f, z - 8), F(3, 0.05f, z - 8), F(3, 0.05f, z), F(0, 0.05f, z));
    }

    /// <summary>Front-on art laid on a back wall: the left wall rises to the right, the right one falls, both at the floor's 1:2.</summary>
    private static void OnWall(SKCanvas c, float w, float frontHeight, bool leftWall, Action paint)
    {
        c.Save();
        // The matrix leaves x alone and changes y by half of x. On the left wall y becomes y - x /
        // 2 + w / 2: for width 180, the corner 0, 0 moves to y 90 and 180, 0 stays at y 0. The
        // right wall uses y + x / 2, which needs no offset. Uprights stay upright in both.
        c.Concat(leftWall ? new SKMatrix(1, 0, 0, -0.5f, 1, w / 2, 0, 0, 1) : new SKMatrix(1, 0, 0, 0.5f, 1, 0, 0, 0, 1));
        paint();
        c.Restore();
    }

    /// <summary>A framed picture on a string: hills under the sky, the hills' colour the piece's own.</summary>
    private static void Frame(SKCanvas c, float w, float h, SKColor hue, int variant)
    {
        using (SKPaint cord = Paints.Stroke(Palette.Cocoa, 3))
        {
            // The cords end at y 42, just under the frame's top edge at 40, and the frame is
            // painted over them.
            c.DrawLine(w / 2, 6, w * 0.25f, 42, cord);
            c.DrawLine(w / 2, 6, w * 0.75f, 42, cord);
        }
        Shapes.Blob(c, new SKPoint(w / 2, 7), 5, 5, Palette.Butter, Palette.Cocoa, 2);
        Shapes.Card(c, new SKRect(8, 40, w - 8, h - 8), 6, Palette.Caramel, Palette.Cocoa, 3, 3, 2);
        var inner = new SKRect(20, 52, w - 20, h - 20);
        using (SKPaint sky = Paints.Fill(Palette.Lighten(Palette.Sky, 0.3f))) c.DrawRect(inner, sky);
        c.Save();
        // The hills are ovals centred on the picture's bottom edge, so the clip leaves their upper
        // halves. Restoring before the edge is drawn keeps its full width.
        c.ClipRect(inner);
        Shapes.Blob(c, new SKPoint(inner.Left + inner.Width * 0.3f, inner.Bottom), inner.Width * 0.45f, inner.Height * 0.45f, Palette.Mix(Palette.Mint, hue, 0.3f), Palette.Darken(Palette.Mint, 0.4f), 2);
        Shapes.Blob(c, new SKPoint(inner.Right - inner.Width * 0.2f, inner.Bottom), inner.Width * 0.4f, inner.Height * 0.3f, Palette.Mix(Palette.Mint, hue, 0.55f), Palette.Darken(Palette.Mint, 0.4f), 2);
        Shapes.Blob(c, new SKPoint(inner.Right - 18, inner.Top + 18), 9, 9, variant % 2 == 0 ? Palette.Butter : Palette.Flour, Palette.Crust, 2);
        c.Restore();
        using (SKPaint edge = Paints.Stroke(Palette.Cocoa, 2)) c.DrawRect(inner, edge);
    }

    private static void Vase(SKCanvas c, float w, float h, SKColor hue, int variant)
    {
        // Petals repeat after five places and body colours after nine, so a pairing returns only
        // after 45. The three flowers of a vase share one colour.
        SKColor[] petals = [Palette.Strawberry, Palette.Butter, Palette.Sky, Palette.Berry, Palette.Flour];
        using (SKPaint stem = Paints.Stroke(Palette.Darken(Palette.Mint, 0.3f), 3))
            foreach (float dx in new[] { -14f, 0f, 14f }) c.DrawLine(w / 2, h * 0.55f, w / 2 + dx, h * 0.2f, stem);
        foreach ((float dx, float dy) in new[] { (-14f, 0.2f), (0f, 0.12f), (14f, 0.2f) })
            Shapes.Blob(c, new SKPoint(w / 2 + dx, h * dy + 4), 9, 9, petals[variant % petals.Length], Palette.Cocoa, 2);
        // The body comes last because the stems start at 0.55 of the height, below the mouth at
        // 0.5, and their ends must be hidden.
        using var body = new SKPath();
        body.MoveTo(w / 2 - 12, h * 0.5f);
        body.CubicTo(w / 2 - 34, h * 0.7f, w / 2 - 22, h - 4, w / 2, h - 4);
        body.CubicTo(w / 2 + 22, h - 4, w / 2 + 34, h * 0.7f, w / 2 + 12, h * 0.5f);
        body.Close();
        Shapes.FillAndOutline(c, body, hue, Palette.Cocoa, 3);
    }

    private static void Plant(SKCanvas c, float w, float h, SKColor hue, int variant)
    {
        SKColor leaf = variant % 2 == 0 ? Palette.Mint : Palette.Darken(Palette.Mint, 0.2f);
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven leaf centres round straight up, 0.35 radians apart, or about 60
            // degrees to either side. The oval path, 30 across and 50 up, puts the middle leaf
            // highest.
            float a = -MathF.PI / 2 + (i - 3) * 0.35f;
            Shapes.Blob(c, new SKPoint(w / 2 + MathF.Cos(a) * 30, h * 0.5f + MathF.Sin(a) * 50), 14, 26, leaf, Palette.Darken(leaf, 0.45f), 2.5f);
        }
        using SKPath pot = Shapes.Trapezoid(w / 2, h * 0.62f, 32, h - 4, 22);
        Shapes.FillAndOutline(c, pot, hue, Palette.Cocoa, 3);
    }

    private static void Carpet(SKCanvas c, float w, float h, SKColor hue, int variant)
    {
        Shapes.Blob(c, new SKPoint(w / 2, h / 2), w / 2 - 6, h / 2 - 6, Palette.Lighten(hue, 0.2f), Palette.Darken(hue, 0.4f), 3);
        Shapes.Blob(c, new SKPoint(w / 2, h / 2), w / 2 - 34, h / 2 - 22, Palette.Lighten(hue, 0.55f), Palette.Darken(hue, 0.2f), 2);
        // Odd places add a medallion, so carpets whose hues repeat nine places apart still differ.
        if (variant % 2 == 1) Shapes.Blob(c, new SKPoint(w / 2, h / 2), 50, 22, hue, Palette.Darken(hue, 0.3f), 2);
    }

    /// <summary>A window set in the left back wall, its sides upright and its top and sill rising to the right as the wall does; the right wall's is mirrored.</summary>
    private static void Window(SKCanvas c, float w, float h, SKColor hue)
    {
        // The frame is w - 12 wide and climbs half of that: 69 px for a width of 150.
        float rise = (w - 12) / 2;
        // Takes upright coordinates and lifts them by half the distance from the frame's left
        // edge, so the measurements below can be written as if the window were flat. With top at
        // 75, the upper corners land at y 75 on the left and 6 on the right.
        SKPoint Pt(float x, float y) => new(x, y - (x - 6) / 2);
        SKPoint[] Quad(float l, float t, float r, float b) => [Pt(l, b), Pt(r, b), Pt(r, t), Pt(l, t)];
        float top = 6 + rise, bottom = h - 6;
        IsoShapes.Face(c, hue, hue, Quad(6, top, w - 6, bottom));
        IsoShapes.Face(c, Palette.Darken(hue, 0.2f), Palette.Lighten(Palette.Sky, 0.35f), Quad(20, top + 14, w - 20, bottom - 20));
        using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.7f), 5)) c.DrawLine(Pt(34, top + 70), Pt(54, top + 36), shine);
        using (SKPaint bar = Paints.Stroke(hue, 6))
        {
            // The bars use the pane's own limits, so they must change along with it.
            c.DrawLine(Pt(w / 2, top + 14), Pt(w / 2, bottom - 20), bar);
            float mid = (top + bottom) / 2 - 6;
            c.DrawLine(Pt(20, mid), Pt(w - 20, mid), bar);
        }
        // The sill is drawn last and is 4 px wider than the frame on each side, so it lies in
        // front.
        IsoShapes.Face(c, Palette.Caramel, Palette.Flour, Quad(2, bottom - 14, w - 2, bottom - 4));
    }


    /// <summary>A coffee machine: a cup under the spout in the front face's dark bay, two buttons, a bean hopper on top.</summary>
    private static void Machine(SKCanvas c, float w, float h, SKColor hue)
    {
        float cx = w / 2, baseY = h - 6, bw = w - 20, tall = 80;
        IsoShapes.Box(c, cx, baseY, bw, tall, hue);
        // This face must get the same four measurements as the box, or the details would float off
        // its surface.
        SKPoint[] front = LeftFace(cx, baseY, bw, tall);
        Panel(c, front, 0.2f, 0.12f, 0.8f, 0.72f, Palette.Darken(hue, 0.55f), Palette.Ink);
        Panel(c, front, 0.28f, 0.12f, 0.72f, 0.2f, Palette.Lighten(Palette.Ink, 0.4f), Palette.Ink);
        // Both points share u 0.5, so the cup stands directly below the spout. The drip is drawn
        // from just under the nozzle to the cup's rim, 10 px above the cup's point.
        SKPoint spout = On(front, 0.5f, 0.68f), cup = On(front, 0.5f, 0.3f);
        using (SKPaint nozzle = Paints.Stroke(Palette.Ink, 6)) c.DrawLine(spout, new SKPoint(spout.X, spout.Y + 10), nozzle);
        using (SKPaint drip = Paints.Stroke(Palette.Crust, 3)) c.DrawLine(new SKPoint(spout.X, spout.Y + 12), new SKPoint(cup.X, cup.Y - 10), drip);
        using (SKPath mug = Shapes.Trapezoid(cup.X, cup.Y - 10, 9, cup.Y + 6, 7)) Shapes.FillAndOutline(c, mug, Palette.Flour, Palette.Cocoa, 2);
        foreach (float u in new[] { 0.35f, 0.65f }) Shapes.Blob(c, On(front, u, 0.86f), 5, 5, u < 0.5f ? Palette.Strawberry : Palette.Mint, Palette.Cocoa, 2);
        // The centre of the box's top diamond, a quarter of the width above the near corner. For
        // 130 by 160 it is y 46.5, and the hopper and its lid fit in the space above it.
        SKPoint lid = new(cx, baseY - bw / 4 - tall);
        using (SKPath hopper = Shapes.Trapezoid(lid.X, lid.Y - 36, 16, lid.Y - 4, 10)) Shapes.FillAndOutline(c, hopper, Palette.Lighten(Palette.Sky, 0.4f), Palette.Cocoa, 2.5f);
        Shapes.Blob(c, new SKPoint(lid.X, lid.Y - 16), 9, 7, Palette.Crust, Palette.Cocoa, 1.5f);
        Shapes.Blob(c, new SKPoint(lid.X, lid.Y - 38), 18, 6, Palette.Darken(hue, 0.2f), Palette.Cocoa, 2);
    }

    private static void Drawer(SKCanvas c, float w, float h, SKColor hue)
    {
        IsoShapes.Box(c, w / 2, h - 6, w - 16, 80, hue);
        using SKPaint line = Paints.Stroke(Palette.Darken(hue, 0.45f), 3);
        for (int i = 1; i <= 3; i++)
        {
            float y = h - 6 - i * 24;
            // The line drops half a pixel for each one across, parallel to the foot of the left
            // face. At a width of 120 it goes from 12, y - 22 to 56, y.
            c.DrawLine(8 + 4, y - (w - 16) / 4 + 4, w / 2 - 4, y, line);
            Shapes.Blob(c, new SKPoint(w * 0.3f, y - 12), 5, 4, Palette.Butter, Palette.Cocoa, 2);
        }
    }

    /// <summary>An open bread rack: four posts, three shelves of loaves and rolls.</summary>
    private static void Rack(SKCanvas c, float w, float h, SKColor hue)
    {
        float cx = w / 2, baseY = h - 6, hw = (w - 20) / 2f, q = hw / 2, top = 116;
        SKColor wood = Palette.Darken(hue, 0.1f);
        // Numbers the footprint's corners left, near, right and back, lifted by z. The other arm
        // of the switch is the back one.
        SKPoint Corner(int i, float z) => i switch
        {
            0 => new(cx - hw, baseY - q - z), 1 => new(cx, baseY - z), 2 => new(cx + hw, baseY - q - z), _ => new(cx, baseY - 2 * q - z),
        };
        using SKPaint post = Paints.Stroke(Palette.Darken(wood, 0.35f), 6);
        // The back post goes first so that shelves and bread cover it. The other three are drawn
        // at the end, in front of everything.
        c.DrawLine(Corner(3, 0), Corner(3, top), post);
        // Shelves go from low to high, so an upper one hides what reaches up behind it.
        foreach (float z in new[] { 6f, 50f, 94f })
        {
            IsoShapes.Face(c, wood, Palette.Lighten(wood, 0.2f), Corner(0, z), Corner(1, z), Corner(2, z), Corner(3, z));
            IsoShapes.Face(c, wood, Palette.Darken(wood, 0.2f), Corner(0, z), Corner(1, z), Corner(1, z - 5), Corner(0, z - 5));
            IsoShapes.Face(c, wood, Palette.Darken(wood, 0.3f), Corner(1, z), Corner(2, z), Corner(2, z - 5), Corner(1, z - 5));
            foreach ((float dx, float dy, bool loaf) in new[] { (-26f, -2f, true), (4f, -14f, false), (26f, 2f, false), (0f, 6f, true) })
            {
                // Bread is placed from the centre of the shelf's diamond, 8 px up, then shifted by
                // its own offset.
                SKPoint at = new(cx + dx, baseY - q - z - 8 + dy);
                if (loaf) Shapes.Blob(c, at, 17, 9, Palette.Caramel, Palette.Crust, 2);
                else Shapes.Blob(c, at, 10, 8, Palette.Butter, Palette.Crust, 2);
            }
        }
        foreach (int i in new[] { 0, 1, 2 }) c.DrawLine(Corner(i, 0), Corner(i, top), post);
    }

    private static void Shelf(SKCanvas c, float w, float h, SKColor hue)
    {
        using var board = new SKPath();
        board.AddPoly([new(6, h * 0.55f), new(w - 6, h * 0.55f - (w - 12) / 2 * 0.3f), new(w - 6, h * 0.55f - (w - 12) / 2 * 0.3f + 14), new(6, h * 0.55f + 14)], close: true);
        foreach (float x in new[] { 0.25f, 0.5f, 0.75f })
        {
            // Follows the board's upper edge, which climbs 0.15 px for each px across. At width
            // 180 and height 100 the middle jar stands at y 42.4, on the board's top line. The
            // slope adds to the one OnWall applies.
            float y = h * 0.55f - x * (w - 12) * 0.15f;
            using SKPath jar = Shapes.RoundRect(new SKRect(w * x - 14, y - 40, w * x + 14, y), 6);
            Shapes.FillAndOutline(c, jar, Palette.Lighten(hue, 0.3f), Palette.Cocoa, 2.5f);
        }
        // The board was shaped first but is painted last, over the feet of the jars.
        Shapes.FillAndOutline(c, board, Palette.Caramel, Palette.Cocoa, 3);
    }

    private static void Sign(SKCanvas c, float w, float h, SKColor hue)
    {
        using (SKPaint rope = Paints.Stroke(Palette.Cocoa, 3))
        {
            // The ropes run 2 px past the sign's top edge at 28, so the card hides their ends.
            c.DrawLine(w * 0.3f, 4, w * 0.3f, 30, rope);
            c.DrawLine(w * 0.7f, 4, w * 0.7f, 30, rope);
        }
        Shapes.Card(c, new SKRect(8, 28, w - 8, h - 8), 14, hue, Palette.Cocoa, 3, 3, 2);
        Shapes.Blob(c, new SKPoint(w / 2, (28 + h - 8) / 2), 26, 18, Palette.Flour, Palette.Cocoa, 2.5f);
        Shapes.Blob(c, new SKPoint(w / 2, (28 + h - 8) / 2 - 2), 14, 9, Palette.Butter, Palette.Crust, 2);
    }

    private static void Tree(SKCanvas c, float w, float h, SKColor hue)
    {
        // The trunk is painted first, so the crown covers its top and the tuft of grass covers its
        // foot.
        using (SKPaint trunk = Paints.Fill(Palette.Crust)) c.DrawRect(w / 2 - 9, h * 0.55f, 18, h * 0.4f, trunk);
        SKColor leaf = Palette.Mix(Palette.Mint, hue, 0.25f);
        foreach ((float dx, float dy, float r) in new[] { (-22f, 0.42f, 34f), (22f, 0.42f, 34f), (0f, 0.25f, 42f) })
            Shapes.Blob(c, new SKPoint(w / 2 + dx, h * dy), r, r * 0.9f, leaf, Palette.Darken(leaf, 0.45f), 3);
        Shapes.Blob(c, new SKPoint(w / 2, h - 8), 30, 7, Palette.Darken(Palette.Mint, 0.35f), Palette.Cocoa, 2);
    }

    private static void Bush(SKCanvas c, float w, float h, SKColor hue)
    {
        SKColor leaf = Palette.Mix(Palette.Mint, hue, 0.3f);
        // The two lower clumps are painted before the larger upper one, which overlaps both and
        // gives the bush its rounded top.
        foreach ((float dx, float dy, float r) in new[] { (-26f, 0.62f, 30f), (26f, 0.62f, 30f), (0f, 0.45f, 38f) })
            Shapes.Blob(c, new SKPoint(w / 2 + dx, h * dy), r, r * 0.85f, leaf, Palette.Darken(leaf, 0.45f), 3);
        foreach (float dx in new[] { -20f, 12f }) Shapes.Blob(c, new SKPoint(w / 2 + dx, h * 0.5f), 6, 6, Palette.Strawberry, Palette.Berry, 2);
    }

    private static void Fence(SKCanvas c, float w, float h, SKColor hue)
    {
        SKColor wood = Palette.Mix(Palette.Flour, hue, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            // Each picket a little higher than the last, the tallest still whole inside the picture.
            float x = 12 + i * (w - 24) / 6f, y = h - 8 - i * 6;
            using var picket = new SKPath();
            // The pointed tip is 74 px above the foot. At height 120 the last foot is at y 76, so
            // its tip is at 2; a steeper climb or a taller picket would leave the canvas.
            picket.AddPoly([new(x - 9, y), new(x - 9, y - 60), new(x, y - 74), new(x + 9, y - 60), new(x + 9, y)], close: true);
            Shapes.FillAndOutline(c, picket, wood, Palette.Cocoa, 2.5f);
        }
        using SKPaint rail = Paints.Stroke(Palette.Darken(wood, 0.3f), 7);
        // The rail rises 36 px, as the seven pickets do from first to last, and so keeps about 32
        // px above their feet.
        c.DrawLine(6, h - 40, w - 6, h - 76, rail);
    }

    private static void Plate(SKCanvas c, float w, float h, SKColor hue)
    {
        Shapes.Blob(c, new SKPoint(w / 2, h / 2 + 4), w / 2 - 6, h / 2 - 10, Palette.Lighten(hue, 0.4f), Palette.Cocoa, 3);
        // The inner oval sits 2 px higher than the outer one, so the near rim looks wider than the
        // far one: 12 px against 8 at 110 by 70.
        Shapes.Blob(c, new SKPoint(w / 2, h / 2 + 2), w / 2 - 22, h / 2 - 20, Palette.Flour, Palette.Darken(hue, 0.2f), 2);
    }

    /// <summary>A point of a face given by its corners (left-bottom, right-bottom, right-top, left-top) at u across and v up.</summary>
    private static SKPoint On(SKPoint[] face, float u, float v)
    {
        // Interpolates along the lower and upper edges by u, then between the two by v. For the
        // corners 0, 75 then 50, 100 then 50, 60 then 0, 35, the point at 0.5, 0.5 is 25, 67.5.
        // The order of the corners matters: swapping them flips or twists the details.
        SKPoint bottom = new(face[0].X + (face[1].X - face[0].X) * u, face[0].Y + (face[1].Y - face[0].Y) * u);
        SKPoint top = new(face[3].X + (face[2].X - face[3].X) * u, face[3].Y + (face[2].Y - face[3].Y) * u);
        return new(bottom.X + (top.X - bottom.X) * v, bottom.Y + (top.Y - bottom.Y) * v);
    }

    /// <summary>The front-left face of an <see cref="IsoShapes.Box"/> standing at (cx, baseY), as left-bottom, right-bottom, right-top, left-top.</summary>
    private static SKPoint[] LeftFace(float cx, float baseY, float w, float h) =>
        [new(cx - w / 2, baseY - w / 4), new(cx, baseY), new(cx, baseY - h), new(cx - w / 2, baseY - w / 4 - h)];

    /// <summary>
    /// The face right of the near edge, in the same corner order as LeftFace, so u 0 is at the near
    /// edge here and at the far left there. Give it the box's own measurements.
    /// </summary>
    private static SKPoint[] RightFace(float cx, float baseY, float w, float h) =>
        [new(cx, baseY), new(cx + w / 2, baseY - w / 4), new(cx + w / 2, baseY - w / 4 - h), new(cx, baseY - h)];

    private static void Panel(SKCanvas c, SKPoint[] face, float u0, float v0, float u1, float v1, SKColor fill, SKColor outline, float width = 2)
    {
        // The corners pass through On, so a rectangle in face fractions leans with the face.
        using var p = new SKPath();
        p.AddPoly([On(face, u0, v0), On(face, u1, v0), On(face, u1, v1), On(face, u0, v1)], close: true);
        Shapes.FillAndOutline(c, p, fill, outline, width);
    }

    /// <summary>
    /// The eight appliances, each drawn as what it is so it reads at a glance: a blender jar on its motor, an oven
    /// with a glowing window and knobs, a mixing bowl with a whisk, a toaster with two slices up, a frying pan with an
    /// egg, a bamboo steamer, a cutting board with a knife and a tomato, a domed pizza oven with its fire.
    /// </summary>
    private static void Utensil(SKCanvas c, float w, float h, int id)
    {
        // Chosen by the row's id, not its position, and any id without its own case gets the pizza
        // oven. Many coordinates are plain numbers for a 100 by 100 canvas, so the size set in
        // Painter must stay at that.
        switch (id)
        {
            case 1: // blender
            {
                IsoShapes.Box(c, w / 2, h - 4, 48, 22, Palette.Strawberry);
                Shapes.Blob(c, On(LeftFace(w / 2, h - 4, 48, 22), 0.5f, 0.5f), 5, 5, Palette.Flour, Palette.Cocoa, 2);
                using (SKPath jar = Shapes.Trapezoid(w / 2, 18, 22, 72, 15))
                {
                    Shapes.FillAndOutline(c, jar, Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.55f), 0.95f), Palette.Cocoa, 3);
                    c.Save();
                    // The juice is a rectangle as wide as the canvas, and the clip gives it the
                    // slanted sides of the jar.
                    c.ClipPath(jar, antialias: true);
                    using (SKPaint juice = Paints.Fill(Palette.Lighten(Palette.Strawberry, 0.2f))) c.DrawRect(0, 46, w, 30, juice);
                    c.Restore();
                }
                using (SKPaint blade = Paints.Stroke(Palette.Cocoa, 2.5f))
                {
                    c.DrawLine(w / 2 - 9, 64, w / 2 + 9, 68, blade);
                    c.DrawLine(w / 2 - 9, 68, w / 2 + 9, 64, blade);
                }
                using (SKPaint handle = Paints.Stroke(Palette.Cocoa, 4)) c.DrawArc(new SKRect(w / 2 + 14, 26, w / 2 + 34, 58), -80, 160, false, handle);
                // The lid spans y 10 to 20 and covers the jar's upper edge at 18, so it is drawn
                // after the jar.
                Shapes.Card(c, new SKRect(w / 2 - 25, 10, w / 2 + 25, 20), 4, Palette.Cocoa, Palette.Ink, 2, 0, 0, sheen: false);
                using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.8f), 3)) c.DrawLine(w / 2 - 12, 26, w / 2 - 9, 44, shine);
                break;
            }
            case 2: // oven
            {
                IsoShapes.Box(c, w / 2, h - 2, 86, 50, Palette.Flour);
                SKPoint[] front = LeftFace(w / 2, h - 2, 86, 50);
                Panel(c, front, 0.14f, 0.12f, 0.86f, 0.68f, Palette.Ink, Palette.Cocoa, 2.5f);
                // The glowing pane is inset 0.08 on each side of the dark door, which stays
                // visible as a frame.
                Panel(c, front, 0.22f, 0.2f, 0.78f, 0.6f, Palette.Mix(Palette.Caramel, Palette.Butter, 0.5f), Palette.Crust, 1.5f);
                using (SKPaint bar = Paints.Stroke(Palette.Cocoa, 3.5f)) c.DrawLine(On(front, 0.18f, 0.8f), On(front, 0.82f, 0.8f), bar);
                SKPoint[] side = RightFace(w / 2, h - 2, 86, 50);
                foreach (float u in new[] { 0.3f, 0.7f })
                {
                    SKPoint k = On(side, u, 0.72f);
                    Shapes.Blob(c, k, 5, 5, Palette.Berry, Palette.Cocoa, 2);
                }
                break;
            }
            case 3: // mixing bowl
                using (SKPaint whisk = Paints.Stroke(Palette.Darken(Palette.Flour, 0.35f), 2.5f))
                {
                    // The whisk goes first so that the bowl's opening and body cover its lower
                    // part and it seems to stand inside.
                    c.DrawLine(w / 2 + 6, 44, w / 2 + 30, 8, whisk);
                    for (int k = -1; k <= 1; k++) c.DrawOval(new SKRect(w / 2 + 2 + 4 * k, 30, w / 2 + 12 + 4 * k, 50), whisk);
                }
                Shapes.Blob(c, new SKPoint(w / 2, 48), 38, 11, Palette.Lighten(Palette.Butter, 0.5f), Palette.Cocoa, 3);
                using (SKPath bowl = Shapes.Trapezoid(w / 2, 50, 38, 86, 20)) Shapes.FillAndOutline(c, bowl, Palette.Mint, Palette.Cocoa, 3);
                using (SKPaint band = Paints.Stroke(Palette.Lighten(Palette.Mint, 0.45f), 4)) c.DrawLine(w / 2 - 30, 62, w / 2 + 30, 62, band);
                break;
            case 4: // toaster
            {
                IsoShapes.Box(c, w / 2, h - 6, 70, 38, Palette.Sky);
                // Two slices up out of the slots.
                foreach (float dx in new[] { -8f, 8f })
                    Shapes.Card(c, new SKRect(w / 2 + dx - 11, 12 + (dx > 0 ? 6 : 0), w / 2 + dx + 9, 42 + (dx > 0 ? 4 : 0)), 7, Palette.Lighten(Palette.Caramel, 0.25f), Palette.Crust, 2.5f, 0, 0, sheen: false);
                // The four corners of the box's top in the order left, near, right, back, worked
                // out from the same width 70, height 38 and base h - 6 as the box: 15, 38.5 then
                // 50, 56 then 85, 38.5 then 50, 21.
                SKPoint[] top = [new(w / 2 - 35, h - 6 - 17.5f - 38), new(w / 2, h - 6 - 38), new(w / 2 + 35, h - 6 - 17.5f - 38), new(w / 2, h - 6 - 35 - 38)];
                // A slot joins equal fractions of two opposite edges of the top, shortened by 8 px
                // across and 4 down at either end to stay on the slope. Slots follow the slices so
                // they cross their lower ends.
                using (SKPaint slot = Paints.Stroke(Palette.Ink, 4))
                    foreach (float t in new[] { 0.38f, 0.62f })
                        c.DrawLine(new SKPoint(top[0].X + (top[3].X - top[0].X) * t + 8, top[0].Y + (top[3].Y - top[0].Y) * t + 4),
                            new SKPoint(top[1].X + (top[2].X - top[1].X) * t - 8, top[1].Y + (top[2].Y - top[1].Y) * t - 4), slot);
                SKPoint[] side = RightFace(w / 2, h - 6, 70, 38);
                Panel(c, side, 0.55f, 0.45f, 0.75f, 0.75f, Palette.Cocoa, Palette.Ink, 1.5f);
                break;
            }
            case 5: // frying pan
                // The handle starts inside the pan's outline, and the pan is painted over that
                // end.
                using (SKPaint handle = Paints.Stroke(Palette.Cocoa, 8)) c.DrawLine(w / 2 + 20, 60, w - 6, 44, handle);
                Shapes.Blob(c, new SKPoint(w / 2 - 6, 62), 34, 16, Palette.Ink, Palette.Cocoa, 3);
                Shapes.Blob(c, new SKPoint(w / 2 - 6, 61), 16, 8, Palette.Flour, Palette.Darken(Palette.Flour, 0.2f), 2);
                Shapes.Blob(c, new SKPoint(w / 2 - 6, 60), 6, 4, Palette.Butter, Palette.Caramel, 2);
                break;
            case 201: // steamer
                // The lower basket is painted first and the upper one overlaps it; the lid comes
                // after both.
                foreach (float y in new[] { 74f, 54f }) Shapes.Blob(c, new SKPoint(w / 2, y), 34, 14, Palette.Caramel, Palette.Crust, 3);
                using (SKPaint weave = Paints.Stroke(Palette.Crust, 1.5f))
                    for (float x = w / 2 - 26; x <= w / 2 + 26; x += 8) c.DrawLine(x, 60, x, 72, weave);
                Shapes.Blob(c, new SKPoint(w / 2, 40), 30, 12, Palette.Lighten(Palette.Caramel, 0.3f), Palette.Crust, 3);
                Shapes.Blob(c, new SKPoint(w / 2, 32), 6, 4, Palette.Crust, Palette.Cocoa, 2);
                break;
            case 202: // cutting board
                IsoShapes.Box(c, w / 2, h - 12, 84, 8, Palette.Caramel);
                using (SKPaint blade = Paints.Stroke(Palette.Darken(Palette.Flour, 0.25f), 6)) c.DrawLine(w / 2 - 30, 60, w / 2 + 2, 76, blade);
                // The grip begins where the blade ends and keeps its slope of one down for two
                // across, so the knife lies flat along the board.
                using (SKPaint grip = Paints.Stroke(Palette.Cocoa, 6)) c.DrawLine(w / 2 + 2, 76, w / 2 + 16, 83, grip);
                Shapes.Blob(c, new SKPoint(w / 2 + 16, 60), 11, 9, Palette.Berry, Palette.Cocoa, 2);
                Shapes.Blob(c, new SKPoint(w / 2 + 16, 52), 4, 2, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f), 1.5f);
                break;
            default: // pizza oven
                using (SKPath dome = new())
                {
                    // The arc is the upper half of an oval that extends 40 px below the canvas.
                    // Its centre is at y 77, so closing the path gives the dome a flat foot there.
                    dome.AddArc(new SKRect(10, 14, w - 10, h + 40), 180, 180);
                    dome.Close();
                    Shapes.FillAndOutline(c, dome, Palette.Berry, Palette.Cocoa, 3);
                }
                using (SKPaint brick = Paints.Stroke(Palette.Darken(Palette.Berry, 0.2f), 2))
                    for (float y = 34; y < 72; y += 12) c.DrawLine(18, y, w - 18, y, brick);
                // The mouth is drawn over the brick lines, then the fire inside it, and the
                // chimney last, its foot at y 22 meeting the dome's curve.
                Shapes.Blob(c, new SKPoint(w / 2, 66), 20, 16, Palette.Ink, Palette.Cocoa, 2);
                Shapes.Blob(c, new SKPoint(w / 2, 72), 10, 6, Palette.Butter, Palette.Caramel, 2);
                Shapes.Card(c, new SKRect(w / 2 + 14, 4, w / 2 + 26, 22), 3, Palette.Cocoa, Palette.Ink, 2, 0, 0, sheen: false);
                break;
        }
    }
}
