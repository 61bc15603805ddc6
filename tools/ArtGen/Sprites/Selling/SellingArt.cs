/*
 * Lists the sprites of the selling screen as a path, a pixel size and a painting callback each,
 * then adds a pose sheet and a portrait for each customer look. Plain boxes and buttons go through
 * Panel, Pill and RoundButton with different sizes and colours, while the other painters draw one
 * picture at fixed coordinates. Those coordinates are tied to the sizes given in All, so a size
 * change there needs a matching change in the painter. The painters share no state and rely on
 * paint order, with shadows first and marks last.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Customers;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Selling;

/// <summary>
/// What selling shows: the display plate, its refill marker and description box, the food bar and
/// its cells, the quantity dialog and its buttons, the customers' icon, speech and tip bubbles, the
/// sparkle, and every customer's sheet of poses and portrait.
/// </summary>
public static class SellingArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("selling/plate.png", 256, 160, Plate);
        yield return new SpriteEntry("selling/table.png", 200, 210, Table);
        yield return new SpriteEntry("selling/refill.png", 112, 112, Refill);
        // Panel and Pill take the canvas size as arguments, so these entries write it twice, and
        // the two pairs must agree or the box will not fit its picture.
        yield return new SpriteEntry("selling/desc_box.png", 400, 156, c => Panel(c, 400, 156, Palette.Flour, Palette.Caramel, 4));
        yield return new SpriteEntry("selling/food_bar.png", 820, 160, c => Panel(c, 820, 160, Palette.Cream, Palette.Crust, 5));
        yield return new SpriteEntry("selling/food_cell.png", 140, 200, c => Panel(c, 140, 200, Palette.Flour, Palette.Caramel, 5));
        yield return new SpriteEntry("selling/qty_panel.png", 116, 48, c => Pill(c, 116, 48, Palette.Caramel));
        yield return new SpriteEntry("selling/qty_dialog.png", 920, 500, c => Panel(c, 920, 500, Palette.Cream, Palette.Crust, 8));
        yield return new SpriteEntry("selling/minus.png", 88, 88, c => RoundButton(c, Palette.Caramel, plus: false));
        yield return new SpriteEntry("selling/plus.png", 88, 88, c => RoundButton(c, Palette.Caramel, plus: true));
        yield return new SpriteEntry("selling/button_max.png", 140, 80, c => Pill(c, 140, 80, Palette.Sky));
        yield return new SpriteEntry("selling/button_ok.png", 380, 80, c => Pill(c, 380, 80, Palette.Mint));
        yield return new SpriteEntry("selling/button_close.png", 88, 88, Close);
        yield return new SpriteEntry("selling/bubble.png", 120, 110, Bubble);
        yield return new SpriteEntry("selling/icon_heart.png", 64, 64, c => Heart(c, broken: false));
        yield return new SpriteEntry("selling/icon_heartbroken.png", 64, 64, c => Heart(c, broken: true));
        yield return new SpriteEntry("selling/icon_wait.png", 64, 64, Wait);
        yield return new SpriteEntry("selling/icon_smile.png", 64, 64, Smile);
        yield return new SpriteEntry("selling/speech.png", 480, 168, Speech);
        yield return new SpriteEntry("selling/tip_bubble.png", 152, 168, TipBubble);
        yield return new SpriteEntry("selling/sparkle.png", 40, 40, c => StarShapes.Twinkle(c, 20, 20, 17));
        foreach (CustomerLook look in CustomerLook.All)
        {
            // The invariant culture keeps the file name the same whatever the machine's regional
            // settings are.
            string id = look.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The sheet is one frame wide for each item in SheetOrder, so adding a pose there
            // widens it. The loop variable is new on each pass, so each callback keeps its own
            // look.
            yield return new SpriteEntry($"customers/customer_{id}.png", CustomerPainter.FrameWidth * CustomerPainter.SheetOrder.Length,
                CustomerPainter.FrameHeight, c => CustomerPainter.DrawSheet(c, look));
            yield return new SpriteEntry($"customers/portrait_{id}.png", 256, 256, c => CustomerPainter.DrawPortrait(c, look, 256));
        }
    }

    /// <summary>A round plate seen from above at the floor's slant: rim, well and a shine.</summary>
    private static void Plate(SKCanvas c)
    {
        // The blurred shadow reaches y 150 while the rim ends at 144, so it shows mainly below the
        // plate. It has to come first or it would darken the rim.
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.3f), 5)) c.DrawOval(new SKRect(14, 40, 242, 150), shadow);
        using SKPath rim = Shapes.Oval(128, 84, 112, 60);
        Shapes.FillAndOutline(c, rim, Palette.Flour, Palette.Crust, 5);
        using SKPath well = Shapes.Oval(128, 86, 76, 38);
        Shapes.FillAndOutline(c, well, Palette.Mix(Palette.Flour, Palette.Sky, 0.12f), Palette.WithAlpha(Palette.Crust, 0.6f), 3);
        using SKPaint band = Paints.Stroke(Palette.WithAlpha(Palette.Sky, 0.7f), 4);
        c.DrawOval(new SKRect(26, 32, 230, 136), band);
        using SKPaint shine = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 5);
        using SKPath arc = new();
        // Skia measures angles clockwise from the right, so 50 degrees starting at 200 put the
        // shine on the upper left.
        arc.AddArc(new SKRect(36, 36, 220, 132), 200, 50);
        c.DrawPath(arc, shine);
    }

    /// <summary>A display table on one cell: a cream top over caramel sides, its base corner at the bottom centre.</summary>
    private static void Table(SKCanvas c)
    {
        const float h = 110;
        using SKPath left = new();
        // With h at 110 the side starts at y 50 and 100, the heights of the top diamond's left and
        // front corners (50 and 99). The top is drawn last and covers the joint.
        left.MoveTo(2, 160 - h + 50 - 50); left.LineTo(100, 210 - h); left.LineTo(100, 208); left.LineTo(2, 160); left.Close();
        Shapes.FillAndOutline(c, left, Palette.Caramel, Palette.Crust, 3);
        using SKPath right = new();
        right.MoveTo(198, 160 - h); right.LineTo(100, 210 - h); right.LineTo(100, 208); right.LineTo(198, 160); right.Close();
        Shapes.FillAndOutline(c, right, Palette.Darken(Palette.Caramel, 0.12f), Palette.Crust, 3);
        using SKPath top = Diamond(100, 50, 98, 49);
        Shapes.FillAndOutline(c, top, Palette.Flour, Palette.Crust, 3);
    }

    private static SKPath Diamond(float cx, float cy, float rx, float ry)
    {
        // The caller owns the returned path and must dispose it.
        var p = new SKPath();
        p.MoveTo(cx, cy - ry); p.LineTo(cx + rx, cy); p.LineTo(cx, cy + ry); p.LineTo(cx - rx, cy); p.Close();
        return p;
    }

    private static void Refill(SKCanvas c)
    {
        // A 96 px square with a corner radius of 48 comes out as a circle, centred on 56, 56,
        // where the cross is drawn.
        Shapes.Card(c, new SKRect(8, 8, 104, 104), 48, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f), 5, 4, 3);
        using SKPaint cross = Paints.Stroke(Palette.Flour, 12);
        c.DrawLine(56, 32, 56, 80, cross);
        c.DrawLine(32, 56, 80, 56, cross);
    }

    private static void Panel(SKCanvas c, int w, int h, SKColor fill, SKColor border, float line)
    {
        // The corner radius follows the shorter side, so long boxes do not get overly round ends:
        // 920 by 500 gives 60.
        float r = 0.12f * Math.Min(w, h);
        Shapes.Card(c, new SKRect(line, line, w - line, h - line * 2), r, fill, border, line, line, line);
    }

    private static void Pill(SKCanvas c, int w, int h, SKColor fill)
    {
        // At height 80 the radius is 36 and the card is 71 high, so the radius exceeds half the
        // height and the ends are fully round.
        float r = (h - 8) / 2f;
        Shapes.Card(c, new SKRect(3, 3, w - 3, h - 6), r, fill, Palette.Darken(fill, 0.25f), 3, 3, 2);
    }

    private static void RoundButton(SKCanvas c, SKColor fill, bool plus)
    {
        // The card's centre is 44, 42 rather than the canvas centre, because space is kept below
        // for the shadow. The strokes are centred on that point too, and the minus is the plus
        // without its upright.
        Shapes.Card(c, new SKRect(4, 4, 84, 80), 38, fill, Palette.Darken(fill, 0.25f), 4, 3, 2);
        using SKPaint mark = Paints.Stroke(Palette.Flour, 10);
        c.DrawLine(26, 42, 62, 42, mark);
        if (plus) c.DrawLine(44, 24, 44, 60, mark);
    }

    private static void Close(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(4, 4, 84, 80), 38, Palette.Berry, Palette.Darken(Palette.Berry, 0.25f), 4, 3, 2);
        using SKPaint mark = Paints.Stroke(Palette.Flour, 9);
        // Both diagonals cross at 44, 42, the middle of the card above.
        c.DrawLine(30, 28, 58, 56, mark);
        c.DrawLine(58, 28, 30, 56, mark);
    }

    /// <summary>The icon bubble: a round cloud with a small tail at the bottom left.</summary>
    private static void Bubble(SKCanvas c)
    {
        using SKPath body = Shapes.Circle(62, 50, 42);
        using SKPath tail = new();
        // The tail's first and last points lie inside the circle and only the tip at 18, 104
        // sticks out. The union can then merge the two shapes, and the outline runs round them
        // without a line across the joint.
        tail.MoveTo(34, 76);
        tail.LineTo(18, 104);
        tail.LineTo(54, 86);
        tail.Close();
        using SKPath all = Shapes.Union(body, tail);
        Shapes.DropShadow(c, all, 3, 3);
        Shapes.FillAndOutline(c, all, Palette.Flour, Palette.Cocoa, 4);
    }

    private static SKPath HeartPath(float cx, float cy, float s)
    {
        var p = new SKPath();
        // The two curves mirror each other about cx. For centre 32, 34 and s 24 the tip lies at y
        // 55.6 and the notch at 23.2. The caller disposes the path.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.4f, cy, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.4f, cy, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    private static void Heart(SKCanvas c, bool broken)
    {
        using SKPath heart = HeartPath(32, 34, 24);
        SKColor fill = broken ? Palette.Mix(Palette.Strawberry, Palette.Cocoa, 0.25f) : Palette.Strawberry;
        Shapes.FillAndOutline(c, heart, fill, Palette.Darken(Palette.Berry, 0.2f), 3);
        if (!broken) return;
        using SKPaint crack = Paints.Stroke(Palette.Flour, 4);
        using SKPath zig = new();
        // The crack starts above the notch and ends at the tip, so it splits the heart from top to
        // bottom.
        zig.MoveTo(32, 14);
        zig.LineTo(26, 26);
        zig.LineTo(36, 34);
        zig.LineTo(28, 46);
        zig.LineTo(32, 56);
        c.DrawPath(zig, crack);
    }

    private static void Wait(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(32, 32), 26, 26, Palette.Sky, Palette.Darken(Palette.Sky, 0.35f), 3);
        using SKPaint hand = Paints.Stroke(Palette.Flour, 5);
        // The hands start at the face's centre and are 16 and about 13 px long, well inside the
        // radius of 26.
        c.DrawLine(32, 32, 32, 16, hand);
        c.DrawLine(32, 32, 44, 38, hand);
    }

    private static void Smile(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(32, 32), 26, 26, Palette.Butter, Palette.Crust, 3);
        using SKPaint ink = Paints.Fill(Palette.Cocoa);
        c.DrawCircle(23, 26, 3.5f, ink);
        c.DrawCircle(41, 26, 3.5f, ink);
        using SKPaint mouth = Paints.Stroke(Palette.Cocoa, 4);
        using SKPath m = new();
        m.MoveTo(20, 38);
        // The control point at y 50 pulls the mouth down to 44 at its lowest, half of the way from
        // 38.
        m.QuadTo(32, 50, 44, 38);
        c.DrawPath(m, mouth);
    }

    private static void Speech(SKCanvas c)
    {
        using SKPath body = Shapes.RoundRect(new SKRect(6, 6, 474, 136), 40);
        using SKPath tail = new();
        // The tail's base points, at y 128 and 132, are inside the body, which ends at 136, so the
        // union leaves no seam.
        tail.MoveTo(70, 128);
        tail.LineTo(48, 162);
        tail.LineTo(108, 132);
        tail.Close();
        using SKPath all = Shapes.Union(body, tail);
        Shapes.DropShadow(c, all, 3, 3);
        Shapes.FillAndOutline(c, all, Palette.Flour, Palette.Cocoa, 5);
    }

    private static void TipBubble(SKCanvas c)
    {
        using SKPath body = Shapes.Circle(76, 72, 64);
        using SKPath tail = new();
        // The base points are within 64 px of the circle's centre, the second by less than a
        // pixel. Moving it outward could open a notch in the outline.
        tail.MoveTo(98, 124);
        tail.LineTo(124, 162);
        tail.LineTo(64, 134);
        tail.Close();
        using SKPath all = Shapes.Union(body, tail);
        Shapes.DropShadow(c, all, 4, 4);
        Shapes.FillAndOutline(c, all, Palette.Lighten(Palette.Butter, 0.55f), Palette.Crust, 5);
        StarShapes.Twinkle(c, 128, 22, 12);
    }
}
