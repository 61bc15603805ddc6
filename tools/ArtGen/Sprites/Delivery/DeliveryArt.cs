/*
 * Lists the delivery screen's sprites, each with its path, its pixel size and the delegate that
 * paints it. All only builds the entries and paints nothing itself; plain cards are given as
 * lambdas, while pictures with several parts have a method of their own. Those methods layer
 * shapes from back to front in the sprite's own pixels, so a changed size in All needs matching
 * coordinates in the painter.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Shop;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Delivery;

/// <summary>The delivery board at one pixel per canvas unit: board, order buttons, line slots, marks, the truck and the board's button.</summary>
public static class DeliveryArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("delivery/board.png", 820, 560, Board);
        yield return new SpriteEntry("delivery/order_button.png", 163, 161, c => Shapes.Card(c, new SKRect(4, 4, 159, 154), 18, Palette.Flour, Palette.Caramel, 3, 3, 2));
        // Uses the same size, face and corner radius as the order button, so it covers that button
        // exactly when laid over it. The fill is 55% opaque, which lets the order show through,
        // and there is no second shadow.
        yield return new SpriteEntry("delivery/wait_cover.png", 163, 161, c => Shapes.Card(c, new SKRect(4, 4, 159, 154), 18, Palette.WithAlpha(Palette.Cocoa, 0.55f), Palette.Cocoa, 3, 0, 0, sheen: false));
        yield return new SpriteEntry("delivery/clock.png", 64, 64, Clock);
        yield return new SpriteEntry("delivery/check.png", 34, 34, ShopPanelArt.Check);
        yield return new SpriteEntry("delivery/line_slot.png", 96, 110, c => Shapes.Card(c, new SKRect(3, 3, 93, 106), 14, Palette.Cream, Palette.Caramel, 3, 2, 1));
        yield return new SpriteEntry("delivery/truck.png", 250, 170, Truck);
        yield return new SpriteEntry("delivery/board_button.png", 90, 90, BoardButton);
        yield return new SpriteEntry("delivery/deliver.png", 130, 55, c => Shapes.Card(c, new SKRect(3, 3, 127, 50), 14, Palette.Mint, Palette.Darken(Palette.Mint, 0.4f), 3, 3, 2));
        yield return new SpriteEntry("delivery/delete.png", 56, 55, c => Shapes.Card(c, new SKRect(3, 3, 53, 50), 14, Palette.Strawberry, Palette.Berry, 3, 3, 2));
        yield return new SpriteEntry("delivery/coin_bubble.png", 120, 100, CoinBubble);
    }

    private static void Board(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(8, 8, 812, 548), 30, Palette.Caramel, Palette.Crust, 5, 5, 3);
        // The inner sheet starts at y = 70 and so leaves a header strip of the board free above
        // it, where the pins sit.
        Shapes.Card(c, new SKRect(30, 70, 790, 528), 20, Palette.Cream, Palette.Crust, 3, 0, 0, sheen: false);
        using SKPaint pin = Paints.Fill(Palette.Strawberry);
        // Both pins are 52 pixels in from the board's sides, at 8 and 812.
        foreach (float x in new[] { 60f, 760f }) c.DrawCircle(x, 40, 10, pin);
    }

    private static void Clock(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(32, 32), 28, 28, Palette.Flour, Palette.Cocoa, 4);
        using SKPaint hand = Paints.Stroke(Palette.Cocoa, 4);
        hand.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(32, 32, 32, 14, hand);
        c.DrawLine(32, 32, 46, 38, hand);
    }

    private static void Truck(SKCanvas c)
    {
        // A delivery van facing right: cargo box, cab with a window, two wheels.
        Shapes.Card(c, new SKRect(10, 24, 160, 130), 16, Palette.Flour, Palette.Cocoa, 4, 4, 3);
        using (SKPaint stripe = Paints.Fill(Palette.Strawberry)) c.DrawRect(14, 90, 142, 14, stripe);
        Shapes.Blob(c, new SKPoint(85, 60), 26, 20, Palette.Butter, Palette.Crust, 3);
        using var cab = new SKPath();
        // The cab starts at x = 160, where the cargo box ends. Its shadow is drawn before its
        // fill, which then covers the part of the shadow that lies under the cab.
        cab.AddPoly([new(160, 130), new(160, 50), new(200, 50), new(238, 92), new(238, 130)], close: true);
        Shapes.DropShadow(c, cab, 4, 3);
        Shapes.FillAndOutline(c, cab, Palette.Sky, Palette.Cocoa, 4);
        using var window = new SKPath();
        window.AddPoly([new(172, 60), new(196, 60), new(222, 90), new(172, 90)], close: true);
        Shapes.FillAndOutline(c, window, Palette.Lighten(Palette.Sky, 0.6f), Palette.Cocoa, 3);
        foreach (float x in new[] { 56f, 196f })
        {
            // The wheels come last because they overlap the van: with centre 136 and radius 22
            // they reach from y = 114 to 158, across the lower edge at 130.
            Shapes.Blob(c, new SKPoint(x, 136), 22, 22, Palette.Ink, Palette.Cocoa, 3);
            Shapes.Blob(c, new SKPoint(x, 136), 9, 9, Palette.Flour, Palette.Cocoa, 2);
        }
    }

    private static void BoardButton(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(4, 4, 86, 86), 16, Palette.Caramel, Palette.Crust, 3, 3, 2);
        Shapes.Card(c, new SKRect(22, 16, 68, 76), 6, Palette.Flour, Palette.Cocoa, 3, 0, 0, sheen: false);
        // Overlaps the sheet's top edge at y = 16, so it has to be painted after the sheet.
        using (SKPaint clip = Paints.Fill(Palette.Cocoa)) c.DrawRect(34, 12, 22, 10, clip);
        using SKPaint line = Paints.Stroke(Palette.Crust, 3);
        // Three lines of writing at y = 36, 48 and 60.
        for (int i = 0; i < 3; i++) c.DrawLine(30, 36 + i * 12, 60, 36 + i * 12, line);
    }

    private static void CoinBubble(SKCanvas c)
    {
        using SKPath p = Shapes.RoundRect(new SKRect(6, 4, 114, 80), 24);
        // The tail joins the bubble's path, so both get their shadow and fill in the same calls.
        // It is left open on purpose of the outline: Skia fills an open contour as if closed but
        // strokes only the sides drawn, so no line runs along y = 78.
        p.MoveTo(50, 78);
        p.LineTo(60, 96);
        p.LineTo(70, 78);
        Shapes.DropShadow(c, p, 3, 2);
        Shapes.FillAndOutline(c, p, Palette.Flour, Palette.Cocoa, 3);
        Shapes.Blob(c, new SKPoint(60, 42), 24, 24, Palette.Butter, Palette.Crust, 3);
        Shapes.Blob(c, new SKPoint(60, 42), 13, 13, Palette.Lighten(Palette.Butter, 0.4f), Palette.Crust, 2);
    }
}
