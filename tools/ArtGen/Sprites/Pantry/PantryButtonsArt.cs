/*
 * Yields the pantry's control sprites as entries with drawing callbacks. Tab, Arrow, Back and
 * Expand each lay a card first and put their icon on top, placing most of it relative to the
 * card's middle or the icon disc. Chevron serves both the page arrows and the back button, and
 * ButtonFace gives the two wide buttons one outline. Icons stay left of the public caption
 * rectangles, so a larger disc or badge must be checked against those.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites.Items;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Pantry;

/// <summary>
/// The pantry's controls, drawn at twice their canvas size like the dialog buttons: the three tabs (each
/// with its item emoji, off and on), the page arrows, the back button and the buy-a-shelf button. The
/// game writes the captions in the space right of each icon.
/// </summary>
public static class PantryButtonsArt
{
    public const int TabWidth = 520, TabHeight = 160;
    public const int ArrowSize = 120;
    public const int ButtonWidth = 360, ButtonHeight = 136;

    /// <summary>Where a tab's title and count go, right of its icon.</summary>
    public static readonly SKRect TabCaption = new(150, 22, 500, 124);

    /// <summary>Where the back and expand captions go, right of their icons.</summary>
    public static readonly SKRect ButtonCaption = new(118, 12, 344, 108);

    public static IEnumerable<SpriteEntry> All()
    {
        // The emoji belongs to its own pass of the loop, so the callbacks can run later and still
        // draw the right one.
        foreach ((string name, string emoji) in new[] { ("crops", "🥕"), ("ingredients", "🥚"), ("foods", "🍰") })
        {
            yield return new SpriteEntry($"pantry/tab_{name}.png", TabWidth, TabHeight, c => Tab(c, emoji, on: false));
            yield return new SpriteEntry($"pantry/tab_{name}_on.png", TabWidth, TabHeight, c => Tab(c, emoji, on: true));
        }
        yield return new SpriteEntry("pantry/arrow_left.png", ArrowSize, ArrowSize, c => Arrow(c, -1));
        yield return new SpriteEntry("pantry/arrow_right.png", ArrowSize, ArrowSize, c => Arrow(c, 1));
        yield return new SpriteEntry("pantry/back_button.png", ButtonWidth, ButtonHeight, Back);
        yield return new SpriteEntry("pantry/expand_button.png", ButtonWidth, ButtonHeight, Expand);
    }

    /// <summary>An unselected tab sits lower and duller; the selected one is raised, lighter and ringed in strawberry.</summary>
    private static void Tab(SKCanvas c, string emoji, bool on)
    {
        // Moves the top edge alone. The bottom stays at 144, so an unselected face runs from 16 to
        // 144 and a selected one from 6 to 144; the icon follows the middle, at 80 or 75.
        float lift = on ? 0 : 10;
        SKRect face = new(8, 6 + lift, TabWidth - 8, TabHeight - 16);
        SKColor fill = on ? Palette.Cream : Palette.Mix(Palette.Caramel, Palette.Crust, 0.3f);
        SKColor border = on ? Palette.Strawberry : Palette.Darken(fill);
        Shapes.Card(c, face, 30, fill, border, 6, shadowDrop: on ? 8 : 4, shadowBlur: 5);
        float cy = face.MidY;
        // With radius 50 the disc ends at 128, leaving 22 before TabCaption starts at 150.
        var disc = new SKPoint(78, cy);
        Shapes.Blob(c, disc, 50, 50, on ? Palette.Flour : Palette.Mix(Palette.Cream, Palette.Caramel, 0.4f), Palette.Darken(fill, on ? 0.3f : 0.2f), 4);
        // A null tint leaves the selected tab's emoji in its own colours.
        var glyph = new GlyphPart(emoji, on ? null : new GlyphTint("dim", Palette.Caramel, 0.35f));
        glyph.Paint(c, new SKRect(disc.X - 36, cy - 36, disc.X + 36, cy + 36));
    }

    private static void Arrow(SKCanvas c, int direction)
    {
        // Sits above the middle of the image to leave room below: the circle ends at 102 and its
        // shadow, dropped by 6, at 108 before blur, out of 120.
        var centre = new SKPoint(60, 54);
        const float r = 48;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.32f), 4)) c.DrawCircle(centre.X, centre.Y + 6, r, shadow);
        // A corner radius of half the side turns the card into a circle. Its own shadow is set to
        // zero because the line above has already drawn one.
        Shapes.Card(c, new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), r, Palette.Caramel, Palette.Darken(Palette.Caramel), 6, 0, 0);
        Chevron(c, centre, direction, 18, 13);
    }

    private static void Chevron(SKCanvas c, SKPoint centre, int direction, float size, float width)
    {
        using SKPaint stroke = Paints.Stroke(Palette.Flour, width);
        // Direction swaps tip and tail around the centre. For the right arrow, 60 and size 18 give
        // a tip at 70.8 and a tail at 49.2; for the left arrow the two trade places.
        float tip = centre.X + direction * size * 0.6f, tail = centre.X - direction * size * 0.6f;
        using var p = new SKPath();
        p.MoveTo(tail, centre.Y - size);
        p.LineTo(tip, centre.Y);
        p.LineTo(tail, centre.Y + size);
        c.DrawPath(p, stroke);
    }

    /// <summary>
    /// A face of 344 by 114, with 16 free below for the shadow. Corners at 0.3 of the height come
    /// to 34.2.
    /// </summary>
    private static SKRect ButtonFace => new(8, 6, ButtonWidth - 8, ButtonHeight - 16);

    private static void Back(SKCanvas c)
    {
        SKRect face = ButtonFace;
        Shapes.Card(c, face, face.Height * 0.3f, Palette.Caramel, Palette.Darken(Palette.Caramel), 6, shadowDrop: 8, shadowBlur: 5);
        var disc = new SKPoint(64, face.MidY);
        Shapes.Blob(c, disc, 38, 38, Palette.Darken(Palette.Caramel, 0.12f), Palette.Darken(Palette.Caramel, 0.3f), 4);
        using SKPaint arrow = Paints.Stroke(Palette.Flour, 11);
        c.DrawLine(disc.X - 18, disc.Y, disc.X + 18, disc.Y, arrow);
        // Shifted 6 left so its tip, at 48.4, falls near the shaft's left end at 46 and the two
        // strokes read as one arrow.
        Chevron(c, new SKPoint(disc.X - 6, disc.Y), -1, 16, 11);
    }

    /// <summary>The buy-a-shelf control: a mint button with a hammer and a plus.</summary>
    private static void Expand(SKCanvas c)
    {
        SKRect face = ButtonFace;
        Shapes.Card(c, face, face.Height * 0.3f, Palette.Mint, Palette.Darken(Palette.Mint), 6, shadowDrop: 8, shadowBlur: 5);
        var disc = new SKPoint(64, face.MidY);
        Shapes.Blob(c, disc, 40, 40, Palette.Flour, Palette.Darken(Palette.Mint, 0.3f), 4);
        Hammer(c, new SKPoint(disc.X - 2, disc.Y + 2));
        // Overlaps the disc's upper right and is drawn after the hammer to stay on top. With its
        // edge it reaches x = 107.5, short of the caption at 118.
        var badge = new SKPoint(disc.X + 26, disc.Y - 24);
        Shapes.Blob(c, badge, 16, 16, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.3f), 3);
        using SKPaint plus = Paints.Stroke(Palette.Flour, 5);
        c.DrawLine(badge.X - 8, badge.Y, badge.X + 8, badge.Y, plus);
        c.DrawLine(badge.X, badge.Y - 8, badge.X, badge.Y + 8, plus);
    }

    /// <summary>
    /// Drawn upright around the origin, then turned 40 degrees anticlockwise, which tips the head
    /// to the left. The head overlaps the handle's top by 2, and the Restore lets Expand place its
    /// badge in button coordinates.
    /// </summary>
    private static void Hammer(SKCanvas c, SKPoint centre)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(-40);
        Shapes.Card(c, new SKRect(-5, -12, 5, 30), 4, Palette.Caramel, Palette.Crust, 3, 0, 0, sheen: false);
        SKColor head = Palette.Mix(Palette.Sky, Palette.Cocoa, 0.35f);
        Shapes.Card(c, new SKRect(-20, -26, 20, -10), 5, head, Palette.Darken(head, 0.35f), 3, 0, 0);
        c.Restore();
    }
}
