/*
 * Draws the farm's small interface sprites, from the watering can to the helper's portrait. All
 * lists each path, canvas size and drawing callback, and the callbacks either call one private
 * method or stack a background and a glyph. Round and Badge supply backgrounds, while Text, Drop,
 * Bolt, Spade, Basket and Sprout supply the marks on top. Nothing is erased or reordered later, so
 * whatever is drawn last hides what lies under it. Most glyph methods scale from a size argument,
 * while the larger pictures use fixed pixel positions.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Farm;

/// <summary>The farm's small pictures: the can and its drops, the sparkle, the water bubble, the boost buttons, stars, plan cells and the helper's tools.</summary>
public static class FarmUiArt
{
    /// <summary>
    /// Where a callback takes a size, it repeats the canvas size of its entry, so both numbers have
    /// to change together.
    /// </summary>
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("farm/watering_can.png", 100, 80, Can);
        // The centre sits below the middle because a drop reaches 1.5 r up but only r down: here
        // from y = 0 to y = 15.
        yield return new SpriteEntry("farm/drop.png", 16, 16, c => Drop(c, 8, 9, 6));
        yield return new SpriteEntry("farm/sparkle.png", 32, 32, c => StarShapes.Twinkle(c, 16, 16, 14));
        yield return new SpriteEntry("farm/bubble.png", 76, 76, Bubble);
        yield return new SpriteEntry("farm/water_icon.png", 44, 44, c => Drop(c, 22, 25, 16));
        yield return new SpriteEntry("farm/doubled.png", 40, 40, c => Badge(c, 40, Palette.Butter, "x2"));
        // The background has to come first, since it is opaque where the glyph goes.
        yield return new SpriteEntry("farm/menu_double.png", 66, 66, c => { Round(c, 66, Palette.Butter); Text(c, 66, "x2", 28); });
        yield return new SpriteEntry("farm/menu_instant.png", 66, 66, c => { Round(c, 66, Palette.Strawberry); Bolt(c, 66); });
        yield return new SpriteEntry("farm/menu_discard.png", 66, 66, c => { Round(c, 66, Palette.Berry); Spade(c, 66); });
        yield return new SpriteEntry("farm/star_on.png", 26, 26, c => StarShapes.GoldStar(c, new SKPoint(13, 13), 12, 1, Palette.Butter));
        yield return new SpriteEntry("farm/star_off.png", 26, 26, StarOff);
        yield return new SpriteEntry("farm/cell.png", 50, 50, c => Shapes.Card(c, new SKRect(2, 2, 48, 48), 8, SKColor.Parse("#B97C4C"), SKColor.Parse("#7A4A2A"), 3, 0, 0));
        // Only an outline is painted, so the middle of the cell stays transparent. The 5-wide
        // stroke around 3 to 47 reaches out to 0.5, just inside the canvas.
        yield return new SpriteEntry("farm/cell_selected.png", 50, 50, c => { using SKPaint p = Paints.Stroke(Palette.Butter, 5); c.DrawRoundRect(new SKRect(3, 3, 47, 47), 8, 8, p); });
        yield return new SpriteEntry("farm/cell_disabled.png", 50, 50, CellDisabled);
        yield return new SpriteEntry("farm/plan_on.png", 60, 60, c => Shapes.Card(c, new SKRect(3, 3, 57, 55), 12, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f), 3, 2, 2));
        yield return new SpriteEntry("farm/plan_off.png", 60, 60, c => Shapes.Card(c, new SKRect(3, 3, 57, 55), 12, Palette.Caramel, Palette.Crust, 3, 2, 2));
        yield return new SpriteEntry("farm/helper.png", 112, 112, Helper);
        yield return new SpriteEntry("farm/help_icon.png", 40, 40, c => Badge(c, 40, Palette.Sky, "?"));
        yield return new SpriteEntry("farm/tool_water.png", 68, 68, c => { Round(c, 68, Palette.Sky); Drop(c, 34, 37, 18); });
        yield return new SpriteEntry("farm/tool_harvest.png", 68, 68, c => { Round(c, 68, Palette.Mint); Basket(c, 68); });
        yield return new SpriteEntry("farm/tool_plant.png", 68, 68, c => { Round(c, 68, Palette.Caramel); Sprout(c, 68); });
        yield return new SpriteEntry("farm/tick_box.png", 44, 44, c => Shapes.Card(c, new SKRect(3, 3, 41, 41), 8, Palette.Flour, Palette.Crust, 3, 1, 1));
        yield return new SpriteEntry("farm/tick.png", 36, 36, Tick);
    }

    /// <summary>
    /// The lower edge stops 2 pixels earlier than the other three. At size 66 the card spans 3 to
    /// 63 across and 3 to 61 down, with a corner radius of about 14.5.
    /// </summary>
    private static void Round(SKCanvas c, float size, SKColor fill) =>
        Shapes.Card(c, new SKRect(3, 3, size - 3, size - 5), size * 0.22f, fill, Palette.Darken(fill, 0.3f), 3, 2, 2);

    /// <summary>
    /// Centres the text by measuring its width with the same font that draws it. A null family name
    /// selects the platform's default typeface, so the lettering can differ between machines.
    /// </summary>
    private static void Text(SKCanvas c, float size, string text, float height)
    {
        using SKFont font = new(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), height);
        using SKPaint fill = Paints.Fill(Palette.Flour);
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, 3);
        float w = font.MeasureText(text);
        // The y passed to DrawText is the baseline, not the middle, so it is lowered by 0.36 of
        // the font height. For size 66 and height 28 that gives 33 + 10.08 = 43.08. The outline
        // goes first, so the fill covers its inner half and keeps the strokes of the letters full.
        c.DrawText(text, (size - w) / 2, size / 2 + height * 0.36f, font, edge);
        c.DrawText(text, (size - w) / 2, size / 2 + height * 0.36f, font, fill);
    }

    /// <summary>
    /// The text is half the badge size: a 40-pixel badge gets 20-pixel letters with the baseline at
    /// 27.2.
    /// </summary>
    private static void Badge(SKCanvas c, float size, SKColor fill, string text)
    {
        Shapes.Blob(c, new SKPoint(size / 2, size / 2), size / 2 - 2, size / 2 - 2, fill, Palette.Darken(fill, 0.35f), 2.5f);
        Text(c, size, text, size * 0.5f);
    }

    /// <summary>
    /// Builds the outline clockwise from the tip: down the right flank, round the bottom and back
    /// up the left. All distances are multiples of r, so one shape serves the 16-pixel drop and the
    /// larger icons.
    /// </summary>
    private static void Drop(SKCanvas c, float cx, float cy, float r)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.5f);
        p.CubicTo(cx + r * 0.3f, cy - r * 0.8f, cx + r, cy - r * 0.2f, cx + r, cy + r * 0.2f);
        // Passing false continues the current contour instead of starting a new one. The sweep
        // goes from the right through the bottom to the left.
        p.ArcTo(new SKRect(cx - r, cy - r * 0.8f, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.2f, cx - r * 0.3f, cy - r * 0.8f, cx, cy - r * 1.5f);
        p.Close();
        // The minimum keeps small drops readable: r = 6 would give 0.72 and is raised to 1.5,
        // while r = 16 gives 1.92.
        Shapes.FillAndOutline(c, p, Palette.Sky, Palette.Darken(Palette.Sky, 0.4f), Math.Max(1.5f, r * 0.12f));
        using SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.7f));
        c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.3f, cx - r * 0.2f, cy + r * 0.2f), glint);
    }

    /// <summary>
    /// The spout is drawn before the body so that the body hides its base, which reaches past the
    /// body's left edge at x = 30.
    /// </summary>
    private static void Can(SKCanvas c)
    {
        SKColor tin = Palette.Sky, edge = Palette.Darken(Palette.Sky, 0.4f);
        using var spout = new SKPath();
        spout.MoveTo(30, 48); spout.LineTo(6, 22); spout.LineTo(12, 18); spout.LineTo(38, 40); spout.Close();
        Shapes.FillAndOutline(c, spout, tin, edge, 3);
        Shapes.Card(c, new SKRect(30, 30, 86, 74), 10, tin, edge, 3, 2, 2);
        using SKPaint handle = Paints.Stroke(edge, 6);
        c.DrawArc(new SKRect(52, 12, 92, 52), 200, 160, false, handle);
        using SKPaint rose = Paints.Fill(Palette.Darken(tin, 0.2f));
        // The oval is centred on (9, 20), the midpoint of the spout's open end, and so caps it.
        c.DrawOval(new SKRect(2, 14, 16, 26), rose);
    }

    private static void Bubble(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(38, 34, 32);
        // The tail's base at y = 62 lies inside the circle, whose edge is near y = 65 at x = 30,
        // so the two shapes overlap with no gap.
        p.MoveTo(30, 62); p.LineTo(38, 75); p.LineTo(46, 62); p.Close();
        using SKPath union = p.Simplify() ?? new SKPath(p);
        Shapes.DropShadow(c, union, 2, 2);
        Shapes.FillAndOutline(c, union, Palette.Flour, Palette.Sky, 3.5f);
    }

    /// <summary>
    /// Corners are fractions of s; at 66 the bolt runs from about y = 9 to y = 57.
    /// </summary>
    private static void Bolt(SKCanvas c, float s)
    {
        using var p = new SKPath();
        p.MoveTo(s * 0.56f, s * 0.14f); p.LineTo(s * 0.3f, s * 0.55f); p.LineTo(s * 0.48f, s * 0.55f);
        p.LineTo(s * 0.4f, s * 0.86f); p.LineTo(s * 0.72f, s * 0.42f); p.LineTo(s * 0.54f, s * 0.42f); p.Close();
        Shapes.FillAndOutline(c, p, Palette.Butter, Palette.Cocoa, 3);
    }

    /// <summary>
    /// The handle goes first, so the blade and its outline cover the handle's lower end.
    /// </summary>
    private static void Spade(SKCanvas c, float s)
    {
        using SKPaint handle = Paints.Stroke(Palette.Cocoa, 5);
        c.DrawLine(s * 0.62f, s * 0.22f, s * 0.46f, s * 0.52f, handle);
        using var blade = new SKPath();
        blade.MoveTo(s * 0.36f, s * 0.48f); blade.LineTo(s * 0.56f, s * 0.58f); blade.LineTo(s * 0.44f, s * 0.82f); blade.LineTo(s * 0.26f, s * 0.7f); blade.Close();
        Shapes.FillAndOutline(c, blade, Palette.Flour, Palette.Cocoa, 3);
    }

    /// <summary>
    /// The two round items reach down to 0.52 and 0.5 of s, below the 0.46 passed for the body, so
    /// drawing the body last makes them sit inside it.
    /// </summary>
    private static void Basket(SKCanvas c, float s)
    {
        Shapes.Blob(c, new SKPoint(s * 0.4f, s * 0.4f), s * 0.12f, s * 0.12f, Palette.Berry, Palette.Cocoa, 2);
        Shapes.Blob(c, new SKPoint(s * 0.6f, s * 0.38f), s * 0.12f, s * 0.12f, Palette.Caramel, Palette.Cocoa, 2);
        using SKPath body = Shapes.Trapezoid(s / 2, s * 0.46f, s * 0.32f, s * 0.8f, s * 0.24f);
        Shapes.FillAndOutline(c, body, Palette.Crust, Palette.Cocoa, 3);
    }

    /// <summary>
    /// Positions are fractions of s measured from the canvas origin, so a smaller s also moves the
    /// plant towards the upper left corner.
    /// </summary>
    private static void Sprout(SKCanvas c, float s)
    {
        using SKPaint stem = Paints.Stroke(SKColor.Parse("#3E7F3D"), 4);
        c.DrawLine(s / 2, s * 0.8f, s / 2, s * 0.42f, stem);
        // The sign mirrors one leaf about the stem; at s = 68 the tips land at x = 13.6 and 54.4.
        foreach (int side in new[] { -1, 1 })
        {
            using var leaf = new SKPath();
            leaf.MoveTo(s / 2, s * 0.5f);
            leaf.QuadTo(s / 2 + side * s * 0.14f, s * 0.22f, s / 2 + side * s * 0.3f, s * 0.34f);
            leaf.QuadTo(s / 2 + side * s * 0.16f, s * 0.52f, s / 2, s * 0.5f);
            Shapes.FillAndOutline(c, leaf, SKColor.Parse("#5FAE5A"), SKColor.Parse("#3E7F3D"), 2.5f);
        }
        using SKPaint mound = Paints.Fill(SKColor.Parse("#8A5532"));
        // Drawn last to bury the foot of the stem, which ends at 0.8 of s, between the mound's
        // 0.74 and 0.86.
        c.DrawOval(new SKRect(s * 0.28f, s * 0.74f, s * 0.72f, s * 0.86f), mound);
    }

    private static void Tick(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(7, 19); p.LineTo(15, 27); p.LineTo(30, 9);
        using SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Mint, 0.45f), 8);
        edge.StrokeCap = SKStrokeCap.Round;
        edge.StrokeJoin = SKStrokeJoin.Round;
        // The same open path is stroked twice, 8 wide and then 4.5 wide, which leaves a dark rim
        // of 1.75 on each side. Both paints need the same round caps and joins for the rim to stay
        // even at the ends.
        c.DrawPath(p, edge);
        using SKPaint fill = Paints.Stroke(Palette.Mint, 4.5f);
        fill.StrokeCap = SKStrokeCap.Round;
        fill.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(p, fill);
    }

    /// <summary>
    /// Uses the centre (13, 13) and outer radius 12 that star_on passes too, so the two stars line
    /// up when swapped.
    /// </summary>
    private static void StarOff(SKCanvas c)
    {
        using SKPath star = IconArt.Star(13, 13, 12, 5.8f, 5);
        Shapes.FillAndOutline(c, star, Palette.WithAlpha(Palette.Cocoa, 0.25f), Palette.WithAlpha(Palette.Cocoa, 0.5f), 1.5f);
    }

    private static void CellDisabled(SKCanvas c)
    {
        using SKPaint dim = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.55f));
        // Matches the rectangle and corner radius of farm/cell.png, and the translucent fill lets
        // a cell beneath it show through.
        c.DrawRoundRect(new SKRect(2, 2, 48, 48), 8, 8, dim);
        using SKPaint cross = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.6f), 3);
        c.DrawLine(16, 16, 34, 34, cross);
        c.DrawLine(34, 16, 16, 34, cross);
    }

    /// <summary>The farm helper: a little scarecrow-hatted sprout with a friendly face.</summary>
    private static void Helper(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(6, 8, 106, 104), 26, Palette.Cream, Palette.Crust, 4, 3, 3);
        // The head's top at y = 36 is covered by the hat drawn next, whose brim ends at y = 44.
        // The eyes, cheeks and mouth come later and lie below that.
        Shapes.Blob(c, new SKPoint(56, 64), 30, 28, Palette.Fur, Palette.Cocoa, 3);
        using var hat = new SKPath();
        hat.MoveTo(20, 44); hat.LineTo(92, 44); hat.LineTo(74, 36); hat.LineTo(66, 16); hat.LineTo(46, 16); hat.LineTo(38, 36); hat.Close();
        Shapes.FillAndOutline(c, hat, Palette.Butter, Palette.Crust, 3);
        using SKPaint eye = Paints.Fill(Palette.Ink);
        c.DrawCircle(46, 62, 4, eye);
        c.DrawCircle(66, 62, 4, eye);
        using SKPaint cheek = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.6f));
        c.DrawCircle(38, 72, 5, cheek);
        c.DrawCircle(74, 72, 5, cheek);
        using SKPaint mouth = Paints.Stroke(Palette.Ink, 3);
        // From 20 degrees through 160 the arc passes the bottom of its rectangle, which makes a
        // smile.
        c.DrawArc(new SKRect(48, 66, 64, 80), 20, 140, false, mouth);
        // With s = 44 and no translation, the sprout fills the upper left part of the 112-pixel
        // picture, its leaf tips at x = 8.8 and 35.2.
        Sprout(c, 44);
    }
}
