/*
 * Paints four dishes straight onto the caller's canvas, arranged around x = 64. The public methods
 * don't depend on one another; in each, the vessel or its back goes down first and the food
 * follows. PumpkinBuns and CapreseSalad get their base from Steamer and PlateUnder, while the
 * pieces come from ProduceArt, ToastArt and GlyphPart.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>Dishes made of several things: drawn plates, bowls and boards holding drawn pieces or emoji.</summary>
public static class DishArt
{
    private static readonly SKColor Bamboo = SKColor.Parse("#C99A5B");
    private static readonly SKColor BunDough = SKColor.Parse("#FAAA48");
    private static readonly SKColor Plate = Palette.Flour;
    private static readonly SKColor Mozzarella = SKColor.Parse("#FFFBF0");

    public static void PumpkinBuns(SKCanvas c)
    {
        Steamer(c);
        ProduceArt.Pumpkin(c, new SKPoint(40, 70), 0.5f, BunDough, leaf: false);
        ProduceArt.Pumpkin(c, new SKPoint(88, 70), 0.5f, BunDough, leaf: false);
        // The front bun is painted last because it sits 16 px lower and overlaps the two behind
        // it.
        ProduceArt.Pumpkin(c, new SKPoint(64, 86), 0.56f, BunDough, leaf: true);
    }

    private static void Steamer(SKCanvas c)
    {
        // The side starts at 84, and the lid-shaped ovals centred on 86 then cover its upper edge.
        // The darker inner oval leaves a rim 8 px wide at the sides and 5 px at front and back.
        using (SKPath side = Shapes.RoundRect(new SKRect(10, 84, 118, 114), 14)) ItemShading.Fill(c, side, Palette.Darken(Bamboo, 0.08f));
        using (SKPaint weave = Paints.Stroke(ItemShading.RimOf(Bamboo), 2))
            for (float x = 24; x < 112; x += 14) c.DrawLine(x, 100, x, 112, weave);
        ItemShading.Oval(c, 64, 86, 54, 16, Bamboo);
        ItemShading.Oval(c, 64, 86, 46, 11, Palette.Darken(Bamboo, 0.18f), 0);
    }

    /// <summary>Tomato and mozzarella laid in a ring on a plate, basil in the middle.</summary>
    public static void CapreseSalad(SKCanvas c)
    {
        PlateUnder(c, 64, 74, 60, 42);
        // Collected first and painted later, because the order round the ring is not the order in
        // which slices must overlap.
        var slices = new List<(float X, float Y, bool Tomato)>();
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, turned by 0.2 radians; the radii of 34 and 22 flatten the
            // ring to match the plate seen at a slant. Even steps are tomato, so the two kinds
            // alternate.
            float a = i * MathF.Tau / 8 + 0.2f;
            slices.Add((64 + MathF.Cos(a) * 34, 72 + MathF.Sin(a) * 22, i % 2 == 0));
        }
        // Slices higher on the canvas are farther away and go first, so nearer ones lie over them.
        foreach ((float x, float y, bool tomato) in slices.OrderBy(s => s.Y))
        {
            if (tomato) ToastArt.TomatoSlice(c, x, y, 15);
            else
            {
                ItemShading.Oval(c, x, y, 15, 12, Mozzarella, 2.5f);
                ItemShading.Glint(c, x - 5, y - 4, 4, 2, -20, 0.8f);
            }
        }
        ToastArt.Basil(c, 56, 80, 22);
        ToastArt.Basil(c, 64, 76, 18);
    }

    /// <summary>A blue bowl heaped with fruit emoji; the bowl's front is drawn last so the fruit sits inside.</summary>
    public static void FruitBowl(SKCanvas c)
    {
        SKColor bowl = Palette.Sky;
        // The dark oval is the inside of the bowl; the front's upper edge follows the lower half
        // of this same oval, so the two must change together.
        ItemShading.Oval(c, 64, 64, 54, 15, Palette.Darken(bowl, 0.25f), 0);
        new GlyphPart("🍌").Paint(c, new SKRect(34, 14, 84, 64));
        new GlyphPart("🍓").Paint(c, new SKRect(16, 34, 54, 72));
        new GlyphPart("🥝").Paint(c, new SKRect(70, 28, 110, 68));
        new GlyphPart("🫐").Paint(c, new SKRect(48, 40, 80, 72));
        using var front = new SKPath();
        front.MoveTo(10, 64);
        front.CubicTo(12, 100, 36, 118, 64, 118);
        front.CubicTo(92, 118, 116, 100, 118, 64);
        // Sweeps from the right end through the bottom of the oval, y = 79, back to the left end.
        // Fruit above this curve stays visible.
        front.ArcTo(new SKRect(10, 49, 118, 79), 0, 180, false);
        front.Close();
        ItemShading.Fill(c, front, bowl);
        using (SKPaint band = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.8f), 4))
        {
            using var b = new SKPath();
            b.AddArc(new SKRect(18, 40, 110, 104), 30, 120);
            c.DrawPath(b, band);
        }
        ItemShading.Glint(c, 26, 82, 4, 9, 20, 0.5f);
    }

    /// <summary>A round wooden board with a wedge of cheese and an apple.</summary>
    public static void CheesePlatter(SKCanvas c)
    {
        // The same oval 6 px lower and darker shows beneath the board as its thickness.
        ItemShading.Oval(c, 64, 92, 60, 26, Palette.Crust);
        ItemShading.Oval(c, 64, 86, 60, 26, Palette.Caramel);
        using (SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.5f), 2))
        {
            using var g = new SKPath();
            g.AddArc(new SKRect(20, 70, 108, 102), 200, 140);
            g.AddArc(new SKRect(34, 78, 94, 98), 20, 140);
            c.DrawPath(g, grain);
        }
        new GlyphPart("🧀").Paint(c, new SKRect(10, 36, 70, 96));
        new GlyphPart("🍎").Paint(c, new SKRect(64, 34, 114, 84));
        // Last, since the grapes overlap both the cheese and the apple.
        new GlyphPart("🍇").Paint(c, new SKRect(58, 70, 90, 102));
    }

    /// <summary>
    /// Takes the centre and half the width and height. The shadow falls 5 px lower, and the inner
    /// ring is 0.74 of the plate: about 44 by 31 for a plate of 60 by 42.
    /// </summary>
    private static void PlateUnder(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.3f), 3)) c.DrawOval(new SKRect(cx - rx, cy - ry + 5, cx + rx, cy + ry + 5), shadow);
        ItemShading.Oval(c, cx, cy, rx, ry, Plate, 2.5f);
        using SKPaint ring = Paints.Stroke(Palette.Darken(Palette.Cream, 0.12f), 2.5f);
        c.DrawOval(new SKRect(cx - rx * 0.74f, cy - ry * 0.74f, cx + rx * 0.74f, cy + ry * 0.74f), ring);
    }
}
