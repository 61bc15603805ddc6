/*
 * Describes the shop sprites as entries that pair an output path and pixel size with a drawing
 * callback. Enumerating All only builds the entries; nothing is painted until a caller runs an
 * entry's Draw on a canvas. Plain cards and the plate icon are drawn inline, the rest by the
 * methods below, which paint back to front and keep no state. Coordinates are fixed numbers chosen
 * for the size in the entry, so change the two together.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Shop;

/// <summary>The shop panel at one pixel per canvas unit: the panel, its book tabs and their icons, rows, bubble, marks and buttons.</summary>
public static class ShopPanelArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("shop/panel.png", 300, 720, c => Shapes.Card(c, new SKRect(6, 6, 294, 714), 26, Palette.Cream, Palette.Crust, 4, 0, 0));
        yield return new SpriteEntry("shop/tab.png", 90, 80, c => Tab(c, Palette.Caramel));
        // Differs from shop/tab.png only in its fill, so one can replace the other without a
        // shift.
        yield return new SpriteEntry("shop/tab_on.png", 90, 80, c => Tab(c, Palette.Butter));
        yield return new SpriteEntry("shop/tab_utensils.png", 56, 56, Whisk);
        yield return new SpriteEntry("shop/tab_plates.png", 56, 56, c => { Shapes.Blob(c, new SKPoint(28, 30), 24, 16, Palette.Flour, Palette.Cocoa, 3); Shapes.Blob(c, new SKPoint(28, 29), 12, 7, Palette.Cream, Palette.Crust, 2); });
        yield return new SpriteEntry("shop/tab_decorations.png", 56, 56, Flower);
        yield return new SpriteEntry("shop/row.png", 155, 140, c => Shapes.Card(c, new SKRect(3, 3, 152, 134), 16, Palette.Flour, Palette.Caramel, 3, 3, 2));
        yield return new SpriteEntry("shop/row_equipped.png", 155, 140, c => Shapes.Card(c, new SKRect(3, 3, 152, 134), 16, Palette.Lighten(Palette.Butter, 0.35f), Palette.Crust, 4, 3, 2));
        yield return new SpriteEntry("shop/category.png", 140, 100, c => Shapes.Card(c, new SKRect(3, 3, 137, 94), 16, Palette.Flour, Palette.Caramel, 3, 3, 2));
        yield return new SpriteEntry("shop/bubble.png", 150, 58, Bubble);
        yield return new SpriteEntry("shop/lock.png", 48, 56, Lock);
        yield return new SpriteEntry("shop/purchased.png", 34, 34, Check);
        yield return new SpriteEntry("shop/back.png", 150, 50, c => Shapes.Card(c, new SKRect(3, 3, 147, 44), 14, Palette.Caramel, Palette.Crust, 3, 3, 2));
        yield return new SpriteEntry("shop/shop_button.png", 86, 110, ShopButton);
        yield return new SpriteEntry("shop/shop_button_close.png", 86, 110, CloseButton);
    }

    /// <summary>
    /// The rectangle runs to x 110 on a canvas 90 wide. Its right corners, radius 18, begin at x 92
    /// and are cropped away, leaving the tab rounded on the left and cut straight on the right.
    /// </summary>
    private static void Tab(SKCanvas c, SKColor fill)
    {
        using SKPath p = Shapes.RoundRect(new SKRect(4, 4, 110, 74), 18);
        Shapes.DropShadow(c, p, 3, 2);
        Shapes.FillAndOutline(c, p, fill, Palette.Crust, 3);
    }

    private static void Whisk(SKCanvas c)
    {
        using (SKPaint handle = Paints.Stroke(Palette.Crust, 7)) c.DrawLine(28, 54, 28, 34, handle);
        using SKPaint wire = Paints.Stroke(Palette.Cocoa, 3);
        foreach (float rx in new[] { 6f, 12f, 17f }) c.DrawOval(new SKRect(28 - rx, 4, 28 + rx, 38), wire);
    }

    private static void Flower(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees: petal 0 lands at (40, 26), 12 right of the centre. The
            // middle disc comes last to cover the petals' inner edges.
            float a = i * MathF.Tau / 5;
            Shapes.Blob(c, new SKPoint(28 + 12 * MathF.Cos(a), 26 + 12 * MathF.Sin(a)), 9, 9, Palette.Strawberry, Palette.Berry, 2);
        }
        Shapes.Blob(c, new SKPoint(28, 26), 8, 8, Palette.Butter, Palette.Crust, 2);
    }

    private static void Bubble(SKCanvas c)
    {
        using SKPath p = Shapes.RoundRect(new SKRect(14, 4, 146, 52), 18);
        // The tail is a second contour in the body's path, so shadow, fill and outline are made
        // for both in one go. It starts at x 16, two units inside the body's left edge at 14, and
        // its tip reaches x 2.
        p.MoveTo(16, 22);
        p.LineTo(2, 30);
        p.LineTo(16, 36);
        Shapes.DropShadow(c, p, 3, 2);
        Shapes.FillAndOutline(c, p, Palette.Flour, Palette.Cocoa, 3);
    }

    private static void Lock(SKCanvas c)
    {
        using (SKPaint shackle = Paints.Stroke(Palette.Cocoa, 6)) c.DrawArc(new SKRect(12, 4, 36, 34), 180, 180, false, shackle);
        Shapes.Card(c, new SKRect(6, 22, 42, 52), 8, Palette.Butter, Palette.Cocoa, 3, 2, 1);
        Shapes.Blob(c, new SKPoint(24, 36), 4, 5, Palette.Cocoa, Palette.Cocoa, 0);
    }

    public static void Check(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(17, 17), 15, 15, Palette.Mint, Palette.Darken(Palette.Mint, 0.45f), 2.5f);
        using SKPaint tick = Paints.Stroke(Palette.Flour, 4);
        // Round caps soften the two ends; drawing the tick as one path joins the strokes at its
        // corner.
        tick.StrokeCap = SKStrokeCap.Round;
        using var p = new SKPath();
        p.MoveTo(9, 17);
        p.LineTo(15, 23);
        p.LineTo(25, 11);
        c.DrawPath(p, tick);
    }

    private static void ShopButton(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(4, 4, 82, 82), 16, Palette.Caramel, Palette.Crust, 3, 3, 2);
        // A little shop front: striped awning over a window.
        using (SKPaint white = Paints.Fill(Palette.Flour)) c.DrawRect(18, 40, 50, 30, white);
        for (int i = 0; i < 5; i++)
        {
            using var scallop = new SKPath();
            // The arc runs from the right end along the bottom to the left end, so the lines must
            // go on up the left side first. Scallop 0 spans x 14 to 26 and scallop 4 ends at 74.
            scallop.AddArc(new SKRect(14 + i * 12, 26, 26 + i * 12, 44), 0, 180);
            scallop.LineTo(14 + i * 12, 20);
            scallop.LineTo(26 + i * 12, 20);
            scallop.Close();
            Shapes.FillAndOutline(c, scallop, i % 2 == 0 ? Palette.Strawberry : Palette.Flour, Palette.Cocoa, 2);
        }
        Shapes.Blob(c, new SKPoint(43, 58), 8, 8, Palette.Butter, Palette.Crust, 2);
    }

    private static void CloseButton(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(4, 4, 82, 82), 16, Palette.Strawberry, Palette.Berry, 3, 3, 2);
        using SKPaint x = Paints.Stroke(Palette.Flour, 8);
        x.StrokeCap = SKStrokeCap.Round;
        // Both strokes cross at (43, 43), the middle of the card.
        c.DrawLine(28, 28, 58, 58, x);
        c.DrawLine(58, 28, 28, 58, x);
    }
}
