/*
 * Draws four toasts on the 128-unit square that DrawnPart scales to the icon. Each public toast
 * method passes its topping as a callback to Slice, which tilts the canvas, paints crust and
 * crumb, runs the callback and restores the canvas. Toppings are therefore given in the untilted
 * coordinates of the slice and turn with it. Blob, TomatoSlice and Basil supply shapes for the
 * toppings and work at any position they are given.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>A slice of toast, the one base of the four toasts, and what each one is spread with.</summary>
public static class ToastArt
{
    /// <summary>
    /// Inside this class the name means this colour, not Palette.Crust; it paints the slice's edge
    /// and, faintly, the browned ring on the crumb.
    /// </summary>
    private static readonly SKColor Crust = SKColor.Parse("#C98443");
    private static readonly SKColor Crumb = SKColor.Parse("#F4CF8E");
    private static readonly SKColor ButterPat = SKColor.Parse("#FAD866");
    private static readonly SKColor HoneyGold = SKColor.Parse("#F2A51E");
    private static readonly SKColor CheeseYellow = SKColor.Parse("#FFD04A");
    private static readonly SKColor TomatoRed = SKColor.Parse("#E8473C");
    private static readonly SKColor Jam = SKColor.Parse("#D63A55");

    public static void Buttered(SKCanvas c) => Slice(c, () =>
    {
        // A rim of 0 leaves the melted butter without an edge, so it looks soaked in rather than
        // lying on top.
        using (SKPath melt = Blob(64, 80, 30, 18, 0.18f, 7)) ItemShading.Fill(c, melt, Palette.Lighten(ButterPat, 0.3f), 0);
        c.Save();
        // Adds to the slice's own tilt of -7, so the pat ends up at -19 degrees.
        c.RotateDegrees(-12, 62, 70);
        SKRect top = new(40, 54, 84, 80);
        // The same rectangle 8 units lower and darker; the face drawn over it leaves a strip from
        // y 80 to 88 that reads as the pat's thickness.
        using (SKPath side = Shapes.RoundRect(new SKRect(top.Left, top.Top + 8, top.Right, top.Bottom + 8), 6))
            ItemShading.Fill(c, side, Palette.Darken(ButterPat, 0.12f));
        using (SKPath face = Shapes.RoundRect(top, 6)) ItemShading.Fill(c, face, ButterPat);
        ItemShading.Glint(c, 52, 62, 6, 2.5f, 0, 0.7f);
        c.Restore();
    });

    public static void Honey(SKCanvas c) => Slice(c, () =>
    {
        using (SKPath pool = Blob(62, 78, 30, 22, 0.2f, 6)) ItemShading.Fill(c, pool, Palette.WithAlpha(HoneyGold, 0.55f), 0);
        using var drizzle = new SKPath();
        drizzle.MoveTo(34, 52);
        // End points of the zigzag, alternating right and left while each pass drops 11 units:
        // (90, 58), (36, 69), (92, 80) and so on to (88, 102). The last x has to stay equal to
        // that of the tail and the drop below, or the drip comes apart.
        float[] xs = [90, 36, 92, 38, 88];
        for (int i = 0; i < xs.Length; i++)
            drizzle.QuadTo(64, 54 + i * 11, xs[i], 58 + i * 11);
        drizzle.LineTo(88, 112);
        // The 9-wide dark stroke under the 6-wide honey leaves 1.5 units showing on each side as a
        // rim.
        using (SKPaint under = Paints.Stroke(Palette.Darken(HoneyGold, 0.2f), 9)) c.DrawPath(drizzle, under);
        using (SKPaint honey = Paints.Stroke(HoneyGold, 6)) c.DrawPath(drizzle, honey);
        using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.6f), 2)) c.DrawLine(40, 54, 52, 57, shine);
        using SKPath drop = Shapes.Oval(88, 116, 4, 5);
        // Centred on y 116, the bottom edge of the crust, so the drop hangs over it.
        ItemShading.Fill(c, drop, HoneyGold, 2);
    });

    public static void CheesyTomato(SKCanvas c) => Slice(c, () =>
    {
        using (SKPath cheese = Blob(64, 76, 38, 32, 0.06f, 6)) ItemShading.Fill(c, cheese, CheeseYellow);
        foreach ((float x, float y) in new[] { (48f, 66f), (80f, 70f), (60f, 92f) }) TomatoSlice(c, x, y, 14);
        Basil(c, 76, 94, 20);
    });

    public static void StrawberryJam(SKCanvas c) => Slice(c, () =>
    {
        using (SKPath jam = Blob(64, 78, 34, 30, 0.06f, 5)) ItemShading.Fill(c, jam, Jam);
        ItemShading.Glint(c, 50, 62, 9, 4, -25, 0.45f);
        using SKPaint seed = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.9f));
        foreach ((float x, float y) in new[] { (60f, 72f), (74f, 66f), (70f, 88f), (52f, 86f), (82f, 80f), (64f, 98f) })
            c.DrawOval(new SKRect(x - 1.6f, y - 2.4f, x + 1.6f, y + 2.4f), seed);
    });

    /// <summary>Tomato cut across: red rim, paler flesh and seeds in three chambers.</summary>
    public static void TomatoSlice(SKCanvas c, float x, float y, float r)
    {
        ItemShading.Oval(c, x, y, r, r * 0.85f, TomatoRed);
        // Both ovals are flattened by about the same ratio, and so are the seed positions below,
        // so the slice looks tipped as a whole.
        ItemShading.Oval(c, x, y, r * 0.68f, r * 0.56f, Palette.Lighten(TomatoRed, 0.3f), 0);
        using SKPaint seed = Paints.Fill(Palette.Lighten(Palette.Butter, 0.3f));
        for (int i = 0; i < 3; i++)
        {
            // Starts at the top and steps by a third of a turn: -90, 30 and 150 degrees. With r =
            // 14 the first seed lies 4.2 above the centre.
            float a = i * MathF.Tau / 3 - MathF.PI / 2;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.36f, y + MathF.Sin(a) * r * 0.3f, r * 0.12f, seed);
        }
    }

    /// <summary>A basil leaf pointing up and to the right from its stalk end.</summary>
    public static void Basil(SKCanvas c, float x, float y, float length)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        // Upper edge out to the tip; the next curve returns along the lower edge. With length 20
        // the tip is 15 right of and 14 above the stalk.
        leaf.QuadTo(x + length * 0.15f, y - length * 0.7f, x + length * 0.75f, y - length * 0.7f);
        leaf.QuadTo(x + length * 0.7f, y - length * 0.05f, x, y);
        leaf.Close();
        ItemShading.Fill(c, leaf, ProduceArt.Leaf, 2.5f);
        using SKPaint vein = Paints.Stroke(ItemShading.RimOf(ProduceArt.Leaf), 1.5f);
        c.DrawLine(x + 2, y - 2, x + length * 0.6f, y - length * 0.58f, vein);
    }

    /// <summary>The slice, tilted a little for life, with the topping drawn over its crumb.</summary>
    private static void Slice(SKCanvas c, Action topping)
    {
        c.Save();
        c.RotateDegrees(-7, 64, 66);
        using (SKPath crust = Outline(0)) ItemShading.Fill(c, crust, Crust);
        using (SKPath crumb = Outline(8)) ItemShading.Fill(c, crumb, Crumb, 0);
        // Centred on inset 11 and 4 wide, the ring stays inside the crumb, whose edge is at inset
        // 8.
        using (SKPaint toasted = Paints.Stroke(Palette.WithAlpha(Crust, 0.35f), 4))
        using (SKPath ring = Outline(11))
            c.DrawPath(ring, toasted);
        // Must run before Restore to share the slice's tilt, and has to undo any Save of its own.
        topping();
        c.Restore();
    }

    /// <summary>The slice's loaf shape, two rounded shoulders over a square body, shrunk by <paramref name="inset"/>.</summary>
    private static SKPath Outline(float inset)
    {
        // The circle centres stay put and only the radius shrinks, so inset has to stay below 25.
        // At inset 8 the radius is 17 and the body runs from x 25 to 103.
        float r = 25 - inset;
        using SKPath left = Shapes.Circle(41, 40, r);
        using SKPath right = Shapes.Circle(87, 40, r);
        using SKPath body = Shapes.RoundRect(new SKRect(17 + inset, 40, 111 - inset, 116 - inset), 14 - inset * 0.6f);
        using SKPath middle = new();
        // Fills the gap between the shoulders; its top is 7 units below theirs, which gives the
        // loaf its dip.
        middle.AddRect(new SKRect(41, 22 + inset, 87, 60));
        return Shapes.Union(left, right, body, middle);
    }

    /// <summary>A rounded blob with a wavy edge, as a spread or a melted slice lies.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble, int lobes)
    {
        var p = new SKPath();
        const int steps = 72;
        for (int i = 0; i <= steps; i++)
        {
            float a = i * MathF.Tau / steps;
            // The radius swings between 1 - wobble and 1 + wobble; 30 with 0.18 gives 24.6 to
            // 35.4. A whole number of lobes makes the last point meet the first. The caller
            // disposes the returned path.
            float k = 1 + wobble * MathF.Sin(a * lobes + 0.7f);
            var pt = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }
}
