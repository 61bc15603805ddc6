/*
 * Builds the bakery kitchen's interface pictures as a list of entries, each pairing an output path
 * and pixel size with a callback that paints on a canvas. Plain tiles go through the local Card
 * helper, while shaped pieces have their own painter with fixed coordinates. Edge buttons share
 * one frame painter that hands an inner rectangle to an icon painter passed in as a delegate.
 * Painters learn nothing of the entry's size by themselves, so a size changed in the list must
 * also be changed in the lambda's arguments or the painter's constants.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Bakery;

/// <summary>
/// The kitchen's interface at one pixel per canvas unit: the panel, recipe tiles, page tabs, the queue's
/// places, the drop area, the finish-now button, the hint arrow, the recipe card, the ready bubble and its
/// markers, the missing-items popup and the bakery's edge buttons.
/// </summary>
public static class KitchenArt
{
    /// <summary>
    /// Iterating yields the descriptions and paints nothing; painting happens when an entry's
    /// callback is run with a canvas.
    /// </summary>
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("bakery/kitchen_panel.png", 389, 413, Panel);
        yield return new SpriteEntry("bakery/recipe_tile.png", 110, 80, c => Card(c, 110, 80, Palette.Flour, Palette.Caramel, 14));
        yield return new SpriteEntry("bakery/tab_on.png", 60, 36, c => Card(c, 60, 36, Palette.Butter, Palette.Crust, 10));
        // Same size, border and radius as the tab above, so swapping the two pictures changes the
        // fill without moving the outline.
        yield return new SpriteEntry("bakery/tab_off.png", 60, 36, c => Card(c, 60, 36, Palette.Lighten(Palette.Caramel, 0.3f), Palette.Crust, 10));
        yield return new SpriteEntry("bakery/queue_main.png", 84, 84, c => Card(c, 84, 84, Palette.Flour, Palette.Crust, 16));
        yield return new SpriteEntry("bakery/queue_small.png", 38, 38, c => Card(c, 38, 38, Palette.Flour, Palette.Caramel, 8));
        yield return new SpriteEntry("bakery/drop_area.png", 120, 150, DropArea);
        yield return new SpriteEntry("bakery/instant_button.png", 130, 50, InstantButton);
        yield return new SpriteEntry("bakery/arrow_hint.png", 60, 40, Arrow);
        yield return new SpriteEntry("bakery/icon_clock.png", 30, 30, Clock);
        yield return new SpriteEntry("bakery/detail_card.png", 250, 230, c => Card(c, 250, 230, Palette.Flour, Palette.Caramel, 22));
        yield return new SpriteEntry("bakery/bubble.png", 85, 100, Bubble);
        yield return new SpriteEntry("bakery/bubble_marker.png", 14, 14, c => Dot(c, 14, Palette.Strawberry));
        yield return new SpriteEntry("bakery/requirement_popup.png", 460, 300, Popup);
        yield return new SpriteEntry("bakery/requirement_slot.png", 76, 76, c => Card(c, 76, 76, Palette.Flour, Palette.Caramel, 14));
        yield return new SpriteEntry("bakery/shop_button.png", 86, 110, c => EdgeButton(c, 86, 110, Palette.Mint, Awning));
        yield return new SpriteEntry("bakery/upgrade_button.png", 86, 110, c => EdgeButton(c, 86, 110, Palette.Sky, UpArrow));
        yield return new SpriteEntry("bakery/order_button.png", 90, 90, c => EdgeButton(c, 90, 90, Palette.Butter, Clipboard));
    }

    /// <summary>
    /// Insets the face by 3 at the sides, 2 above and 5 below, the deeper bottom leaving room for
    /// the shadow's drop of 2 and blur of 2. An 84 by 84 place therefore gets a face of 78 by 77.
    /// </summary>
    private static void Card(SKCanvas c, float w, float h, SKColor fill, SKColor border, float radius) =>
        Shapes.Card(c, new SKRect(3, 2, w - 3, h - 5), radius, fill, border, 3, 2, 2);

    private static void Panel(SKCanvas c)
    {
        const float w = 389, h = 413;
        Shapes.Card(c, new SKRect(4, 4, w - 4, h - 8), 26, Palette.Cream, Palette.Crust, 5, 4, 4);
        // A striped awning edge over the title.
        c.Save();
        // The clip rounds the stripes' corners and ends them at x 380, inside the panel's border;
        // without it the stripes would run on past the right edge.
        using (SKPath clip = Shapes.RoundRect(new SKRect(9, 9, w - 9, 70), 20)) c.ClipPath(clip, antialias: true);
        // Stripes start at x 9 and are 32 wide. The one for i = 11 spans 361 to 393 and is cut at
        // 380, so the row may overrun without measuring the last stripe.
        using (SKPaint red = Paints.Fill(Palette.Strawberry)) using (SKPaint white = Paints.Fill(Palette.Flour))
            for (int i = 0; i * 32 < w; i++) c.DrawRect(9 + i * 32, 9, 32, 61, i % 2 == 0 ? red : white);
        // Lifts the clip before the hem, which would otherwise lose the half of its thickness
        // below y 70.
        c.Restore();
        using (SKPaint hem = Paints.Stroke(Palette.Crust, 3)) c.DrawLine(9, 70, w - 9, 70, hem);
    }

    private static void DropArea(SKCanvas c)
    {
        SKRect r = new(6, 6, 114, 144);
        using (SKPaint fill = Paints.Fill(Palette.WithAlpha(Palette.Butter, 0.55f))) c.DrawRoundRect(r, 18, 18, fill);
        using SKPaint dash = Paints.Stroke(Palette.Crust, 4);
        // Dashes of 12 with gaps of 8, set after the plain fill so that only the border is broken
        // up.
        dash.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
        c.DrawRoundRect(r, 18, 18, dash);
        // A pot the recipe drops into.
        using (SKPath pot = Shapes.Trapezoid(60, 70, 34, 118, 26)) Shapes.FillAndOutline(c, pot, Palette.Lighten(Palette.Cocoa, 0.25f), Palette.Cocoa, 3);
        // The rim is centred on y 70, where the pot begins, and painted after it to cover its
        // straight top edge.
        Shapes.Blob(c, new SKPoint(60, 70), 36, 9, Palette.Lighten(Palette.Cocoa, 0.4f), Palette.Cocoa, 3);
        using SKPaint arrow = Paints.Stroke(Palette.Crust, 6);
        // The arrow is three separate lines, which get no joins where they meet, so round caps
        // close the tip at (60, 52). The tip stays above the pot's rim, whose top is at 61.
        arrow.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(60, 22, 60, 50, arrow);
        c.DrawLine(48, 40, 60, 52, arrow);
        c.DrawLine(72, 40, 60, 52, arrow);
    }

    private static void InstantButton(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(3, 2, 127, 45), 20, Palette.Mint, Palette.Darken(Palette.Mint, 0.35f), 3, 3, 2);
        // A candy on the left of the price.
        Shapes.Blob(c, new SKPoint(30, 23), 11, 9, Palette.Strawberry, Palette.Berry, 2.5f);
        using SKPaint twist = Paints.Fill(Palette.Strawberry);
        // Each wrapper twist is a triangle whose point touches the candy's side: the candy is
        // centred at x 30 with a radius of 11, giving 19 here and 41 for the other.
        using (var l = new SKPath()) { l.AddPoly([new(19, 23), new(11, 16), new(11, 30)], close: true); c.DrawPath(l, twist); }
        using (var r = new SKPath()) { r.AddPoly([new(41, 23), new(49, 16), new(49, 30)], close: true); c.DrawPath(r, twist); }
    }

    private static void Arrow(SKCanvas c)
    {
        using var p = new SKPath();
        // Mirrored about y 20: the shaft runs from 14 to 26 and the head from 4 to 36. The 4 units
        // left around the shape hold its outline.
        p.AddPoly([new(4, 14), new(36, 14), new(36, 4), new(56, 20), new(36, 36), new(36, 26), new(4, 26)], close: true);
        Shapes.FillAndOutline(c, p, Palette.Strawberry, Palette.Berry, 3);
    }

    private static void Clock(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(15, 15), 12, 12, Palette.Flour, Palette.Darken(Palette.Sky, 0.3f), 3);
        using SKPaint hand = Paints.Stroke(Palette.Cocoa, 2.5f);
        hand.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(15, 15, 15, 8, hand);
        c.DrawLine(15, 15, 20, 17, hand);
    }

    private static void Bubble(SKCanvas c)
    {
        // Joining circle and tail into one path gives a single outline and shadow; outlined apart,
        // a line would cross the bubble where the tail begins.
        using var body = Shapes.Union(Shapes.Circle(42.5f, 42, 37), Tail());
        Shapes.DropShadow(c, body, 3, 2);
        Shapes.FillAndOutline(c, body, Palette.Flour, Palette.Crust, 3.5f);
    }

    private static SKPath Tail()
    {
        var p = new SKPath();
        // The tail's base at y 70 lies inside the circle, which reaches down to 79, so the union
        // leaves no gap. The tip at 96 keeps 4 units of the 100 high canvas for outline and
        // shadow.
        p.AddPoly([new(30, 70), new(55, 70), new(42.5f, 96)], close: true);
        return p;
    }

    /// <summary>
    /// The radius stops 2 short of the canvas edge to make room for the outline; size 14 gives
    /// centre 7 and radius 5.
    /// </summary>
    private static void Dot(SKCanvas c, float size, SKColor colour) =>
        Shapes.Blob(c, new SKPoint(size / 2, size / 2), size / 2 - 2, size / 2 - 2, colour, Palette.Berry, 2);

    private static void Popup(SKCanvas c)
    {
        const float w = 460, h = 300;
        Shapes.Card(c, new SKRect(4, 4, w - 4, h - 8), 28, Palette.Cream, Palette.Crust, 5, 4, 4);
        // The title band is centred, 110 in from both sides, and has no shadow drop or blur
        // because it lies on the panel.
        Shapes.Card(c, new SKRect(110, 10, w - 110, 58), 22, Palette.Strawberry, Palette.Berry, 3, 0, 0);
    }

    private static void EdgeButton(SKCanvas c, float w, float h, SKColor colour, Action<SKCanvas, SKRect> icon)
    {
        Shapes.Card(c, new SKRect(3, 2, w - 3, h - 5), 18, colour, Palette.Darken(colour, 0.4f), 3, 3, 2);
        // The icon gets the middle 60 percent of the width and stops 29 above the face's bottom
        // edge. At 86 by 110 that is x 17.2 to 68.8 and y 10 to 76.
        icon(c, new SKRect(w * 0.2f, 10, w * 0.8f, h - 34));
    }

    private static void Awning(SKCanvas c, SKRect r)
    {
        using (SKPaint red = Paints.Fill(Palette.Strawberry)) using (SKPaint white = Paints.Fill(Palette.Flour))
            for (int i = 0; i < 4; i++) c.DrawRect(r.Left + i * r.Width / 4, r.Top, r.Width / 4, r.Height * 0.35f, i % 2 == 0 ? red : white);
        // The shop wall begins at 35 percent of the height, exactly where the stripes end, and is
        // 4 narrower on each side so the awning overhangs it.
        Shapes.Card(c, new SKRect(r.Left + 4, r.Top + r.Height * 0.35f, r.Right - 4, r.Bottom), 4, Palette.Flour, Palette.Crust, 2.5f, 0, 0, sheen: false);
        Shapes.Card(c, new SKRect(r.MidX - 7, r.Bottom - r.Height * 0.4f, r.MidX + 7, r.Bottom), 3, Palette.Caramel, Palette.Crust, 2, 0, 0, sheen: false);
    }

    private static void UpArrow(SKCanvas c, SKRect r)
    {
        using var p = new SKPath();
        // The head fills the upper half of the rectangle and the shaft is a fixed 18 wide, so the
        // rectangle must be clearly wider than 18 to still read as an arrow.
        p.AddPoly([new(r.MidX, r.Top), new(r.Right, r.MidY), new(r.MidX + 9, r.MidY), new(r.MidX + 9, r.Bottom), new(r.MidX - 9, r.Bottom),
            new(r.MidX - 9, r.MidY), new(r.Left, r.MidY)], close: true);
        Shapes.FillAndOutline(c, p, Palette.Butter, Palette.Crust, 3);
    }

    private static void Clipboard(SKCanvas c, SKRect r)
    {
        Shapes.Card(c, r, 5, Palette.Flour, Palette.Crust, 3, 0, 0, sheen: false);
        using SKPaint line = Paints.Stroke(Palette.Caramel, 3);
        // Dividing by 4.2 sets the lines a little higher than even quarters. In the 46 high
        // rectangle of the order button they fall about 11, 22 and 33 below its top.
        for (int i = 1; i <= 3; i++) c.DrawLine(r.Left + 8, r.Top + i * r.Height / 4.2f, r.Right - 8, r.Top + i * r.Height / 4.2f, line);
        // Painted last to overlap the board's top edge. It rises 4 above the given rectangle,
        // which the button's top margin of 10 allows.
        Shapes.Card(c, new SKRect(r.MidX - 10, r.Top - 4, r.MidX + 10, r.Top + 6), 3, Palette.Cocoa, Palette.Cocoa, 1, 0, 0, sheen: false);
    }
}
