/*
 * Draws the home screen's buttons, switches, frames, tabs, hearts, medals and cards as separate
 * sprites. All yields a path, a size and a callback for each one. Tile and Switch paint a
 * background and then call the glyph method passed to them with a centre point, so a glyph can be
 * placed anywhere by its origin. Heart, Star and Check are shared marks, drawn at different sizes
 * by several of the other methods. On and off variants come from one method with a flag, which
 * keeps their outlines aligned.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The home screen's buttons and the pieces of its windows: the window buttons (wheel, achievements,
/// journal, intro video, settings), the music and sound switches on and off, the language frames,
/// the journal's tabs and hearts, the level medals, the achievement card and its completed mark.
/// </summary>
public static class HomeControlsArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("home/button_wheel.png", 160, 180, c => Tile(c, Palette.Butter, MiniWheel));
        yield return new SpriteEntry("home/button_achievements.png", 160, 180, c => Tile(c, Palette.Mint, Trophy));
        yield return new SpriteEntry("home/button_journal.png", 160, 180, c => Tile(c, Palette.Sky, Book));
        yield return new SpriteEntry("home/button_video.png", 160, 180, c => Tile(c, Palette.Strawberry, Play));
        yield return new SpriteEntry("home/button_settings.png", 160, 180, c => Tile(c, Palette.Caramel, Gear));
        yield return new SpriteEntry("home/music_on.png", 220, 220, c => Switch(c, true, Note));
        yield return new SpriteEntry("home/music_off.png", 220, 220, c => Switch(c, false, Note));
        yield return new SpriteEntry("home/sound_on.png", 220, 220, c => Switch(c, true, Speaker));
        yield return new SpriteEntry("home/sound_off.png", 220, 220, c => Switch(c, false, Speaker));
        yield return new SpriteEntry("home/language_selected.png", 440, 440, c => Frame(c, true));
        yield return new SpriteEntry("home/language_unselected.png", 440, 440, c => Frame(c, false));
        yield return new SpriteEntry("home/tab_on.png", 560, 160, c => Tab(c, true));
        yield return new SpriteEntry("home/tab_off.png", 560, 160, c => Tab(c, false));
        yield return new SpriteEntry("home/heart_on.png", 80, 80, c => Heart(c, true));
        yield return new SpriteEntry("home/heart_off.png", 80, 80, c => Heart(c, false));
        for (int n = 1; n <= 3; n++)
        {
            // A for loop has a single n for all its passes, so a callback run after the loop would
            // see 4. The copy gives each callback its own value.
            int level = n;
            yield return new SpriteEntry($"home/level_{n}.png", 88, 88, c => Level(c, level));
        }
        yield return new SpriteEntry("home/achievement_medal.png", 192, 192, Medal);
        yield return new SpriteEntry("home/achievement_card.png", 820, 130, Card);
        yield return new SpriteEntry("home/completed.png", 120, 120, Completed);
        yield return new SpriteEntry("home/portrait_frame.png", 340, 340, c => Shapes.Card(c, new SKRect(10, 10, 330, 330), 40, Palette.Cream, Palette.Crust, 6, 4, 4));
    }

    /// <summary>
    /// The glyph receives the point (80, 86) as its origin and must stay within about 70 pixels to
    /// either side to remain on the card. It is called after the card so that it lands on top.
    /// </summary>
    private static void Tile(SKCanvas c, SKColor fill, Action<SKCanvas, SKPoint> glyph)
    {
        Shapes.Card(c, new SKRect(10, 10, 150, 166), 34, fill, Palette.Darken(fill, 0.35f), 6, 5, 4);
        glyph(c, new SKPoint(80, 86));
    }

    /// <summary>
    /// Layers a rim disc, eight wedges, the hub and the pointer. The wedges have radius 40 on a
    /// disc of 48, which leaves a pale ring of 8.
    /// </summary>
    private static void MiniWheel(SKCanvas c, SKPoint o)
    {
        Shapes.Blob(c, o, 48, 48, Palette.Flour, Palette.Crust, 5);
        SKColor[] fills = [Palette.Strawberry, Palette.Butter, Palette.Mint, Palette.Sky];
        for (int k = 0; k < 8; k++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(o);
            // With false, a line joins the centre to the start of the arc, and Close returns to
            // the centre, giving a pie slice. Slices begin at the right and advance clockwise by
            // 45 degrees.
            wedge.ArcTo(new SKRect(o.X - 40, o.Y - 40, o.X + 40, o.Y + 40), k * 45, 45, false);
            wedge.Close();
            using SKPaint p = Paints.Fill(k % 2 == 0 ? fills[k / 2] : Palette.Cream);
            c.DrawPath(wedge, p);
        }
        Shapes.Blob(c, o, 10, 10, Palette.Berry, Palette.Darken(Palette.Berry, 0.4f), 3);
        using var tip = new SKPath();
        tip.MoveTo(o.X - 12, o.Y - 62);
        tip.LineTo(o.X + 12, o.Y - 62);
        // The pointer's tip, 38 above the centre, reaches just inside the wedge radius of 40.
        tip.LineTo(o.X, o.Y - 38);
        tip.Close();
        Shapes.FillAndOutline(c, tip, Palette.Berry, Palette.Darken(Palette.Berry, 0.4f), 3);
    }

    private static void Trophy(SKCanvas c, SKPoint o)
    {
        using var cup = new SKPath();
        cup.MoveTo(o.X - 36, o.Y - 40);
        cup.LineTo(o.X + 36, o.Y - 40);
        cup.CubicTo(o.X + 36, o.Y + 4, o.X + 14, o.Y + 14, o.X, o.Y + 14);
        cup.CubicTo(o.X - 14, o.Y + 14, o.X - 36, o.Y + 4, o.X - 36, o.Y - 40);
        cup.Close();
        // The handles are full ovals drawn before the cup, which hides their inner parts. They
        // span 24 to 52 from the centre, while the cup's rim reaches 36.
        using (SKPaint handle = Paints.Stroke(Palette.Darken(Palette.Butter, 0.35f), 8))
        {
            c.DrawOval(new SKRect(o.X - 52, o.Y - 34, o.X - 24, o.Y - 6), handle);
            c.DrawOval(new SKRect(o.X + 24, o.Y - 34, o.X + 52, o.Y - 6), handle);
        }
        Shapes.FillAndOutline(c, cup, Palette.Butter, Palette.Darken(Palette.Butter, 0.35f), 5);
        Shapes.Card(c, new SKRect(o.X - 8, o.Y + 12, o.X + 8, o.Y + 30), 3, Palette.Butter, Palette.Darken(Palette.Butter, 0.35f), 4, 0, 0, false);
        // The base starts at 28 and the stem ends at 30, so they overlap and no gap shows.
        Shapes.Card(c, new SKRect(o.X - 28, o.Y + 28, o.X + 28, o.Y + 44), 6, Palette.Crust, Palette.Cocoa, 4, 0, 0, false);
        Star(c, new SKPoint(o.X, o.Y - 18), 14, Palette.Flour);
    }

    private static void Book(SKCanvas c, SKPoint o)
    {
        Shapes.Card(c, new SKRect(o.X - 44, o.Y - 44, o.X + 44, o.Y + 44), 8, Palette.Berry, Palette.Darken(Palette.Berry, 0.35f), 5, 0, 0, false);
        // The page shares the cover's top edge but is inset 12 on the left, 4 on the right and 8
        // at the bottom, which leaves the cover showing as a spine and border.
        Shapes.Card(c, new SKRect(o.X - 32, o.Y - 44, o.X + 40, o.Y + 36), 6, Palette.Flour, Palette.Crust, 3, 0, 0, false);
        using SKPaint lines = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.6f), 4);
        for (int i = 0; i < 4; i++) c.DrawLine(o.X - 18, o.Y - 24 + i * 16, o.X + 28, o.Y - 24 + i * 16, lines);
        // Drawn after the lines because its lower point, at -20, crosses the first line at -24.
        Heart(c, new SKPoint(o.X + 4, o.Y - 30), 10, true);
    }

    private static void Play(SKCanvas c, SKPoint o)
    {
        Shapes.Blob(c, o, 46, 46, Palette.Flour, Palette.Darken(Palette.Strawberry, 0.35f), 5);
        using var tri = new SKPath();
        // The triangle runs from -14 to 26, off centre as a box, but the mean of its corners is
        // within a pixel of o.X, so it looks balanced in the disc.
        tri.MoveTo(o.X - 14, o.Y - 24);
        tri.LineTo(o.X + 26, o.Y);
        tri.LineTo(o.X - 14, o.Y + 24);
        tri.Close();
        Shapes.FillAndOutline(c, tri, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.35f), 4);
    }

    private static void Gear(SKCanvas c, SKPoint o)
    {
        using var gear = new SKPath();
        for (int k = 0; k < 16; k++)
        {
            // Sixteen points 22.5 degrees apart alternate between radius 48 and 38, which makes
            // eight pointed teeth.
            float a = k * MathF.Tau / 16, r = k % 2 == 0 ? 48 : 38;
            float x = o.X + MathF.Cos(a) * r, y = o.Y + MathF.Sin(a) * r;
            if (k == 0) gear.MoveTo(x, y); else gear.LineTo(x, y);
        }
        gear.Close();
        Shapes.FillAndOutline(c, gear, Palette.Flour, Palette.Crust, 5);
        // The hub has the same caramel as the settings tile, so it reads as a hole; a new tile
        // colour needs the same change here.
        Shapes.Blob(c, o, 16, 16, Palette.Caramel, Palette.Crust, 4);
    }

    /// <summary>
    /// Both states use the same card and glyph; off swaps the green for a dull fill and adds a
    /// slash.
    /// </summary>
    private static void Switch(SKCanvas c, bool on, Action<SKCanvas, SKPoint, SKColor> glyph)
    {
        SKColor fill = on ? Palette.Mint : Palette.Mix(Palette.Cream, Palette.Cocoa, 0.25f);
        Shapes.Card(c, new SKRect(12, 12, 208, 204), 48, fill, Palette.Darken(fill, 0.35f), 6, 5, 4);
        glyph(c, new SKPoint(110, 106), Palette.Flour);
        if (on) return;
        using SKPaint cross = Paints.Stroke(Palette.Berry, 14);
        cross.StrokeCap = SKStrokeCap.Round;
        // The slash is centred on (110, 106), the glyph's origin, and comes last so that it
        // crosses the glyph.
        c.DrawLine(56, 52, 164, 160, cross);
    }

    private static void Note(SKCanvas c, SKPoint o, SKColor colour)
    {
        using SKPaint stem = Paints.Stroke(colour, 10);
        c.DrawLine(o.X + 18, o.Y + 30, o.X + 18, o.Y - 46, stem);
        c.DrawLine(o.X + 18, o.Y - 46, o.X + 46, o.Y - 30, stem);
        // The note head covers the foot of the stem, which ends inside this ellipse.
        Shapes.Blob(c, new SKPoint(o.X, o.Y + 34), 24, 18, colour, Palette.Cocoa, 4);
    }

    private static void Speaker(SKCanvas c, SKPoint o, SKColor colour)
    {
        using var body = new SKPath();
        body.MoveTo(o.X - 50, o.Y - 18);
        body.LineTo(o.X - 26, o.Y - 18);
        body.LineTo(o.X + 4, o.Y - 44);
        body.LineTo(o.X + 4, o.Y + 44);
        body.LineTo(o.X - 26, o.Y + 18);
        body.LineTo(o.X - 50, o.Y + 18);
        body.Close();
        Shapes.FillAndOutline(c, body, colour, Palette.Cocoa, 4);
        using SKPaint wave = Paints.Stroke(colour, 8);
        wave.StrokeCap = SKStrokeCap.Round;
        // Sweeping from -50 to 50 degrees centres each wave on the rightward direction, away from
        // the cone.
        c.DrawArc(new SKRect(o.X, o.Y - 28, o.X + 40, o.Y + 28), -50, 100, false, wave);
        c.DrawArc(new SKRect(o.X + 6, o.Y - 46, o.X + 64, o.Y + 46), -50, 100, false, wave);
    }

    /// <summary>
    /// Both states use the same rectangle, so swapping them does not move the frame. The selected
    /// one has a tinted fill, a 14-wide border instead of 6, and a tick badge in the upper right
    /// corner.
    /// </summary>
    private static void Frame(SKCanvas c, bool selected)
    {
        SKColor border = selected ? Palette.Mint : Palette.Caramel;
        Shapes.Card(c, new SKRect(14, 14, 426, 426), 52, selected ? Palette.Lighten(Palette.Mint, 0.7f) : Palette.Flour, border, selected ? 14 : 6, 5, 4);
        if (!selected) return;
        Shapes.Blob(c, new SKPoint(384, 60), 34, 34, Palette.Mint, Palette.Darken(Palette.Mint, 0.35f), 5);
        Check(c, new SKPoint(384, 60), 18, Palette.Flour);
    }

    private static void Tab(SKCanvas c, bool on)
    {
        SKColor fill = on ? Palette.Flour : Palette.Mix(Palette.Caramel, Palette.Cream, 0.35f);
        // The lower edge at 170 lies beyond the 160-pixel canvas, so the flat bottom border is cut
        // away and the tab looks open below.
        Shapes.Card(c, new SKRect(8, 8, 552, 170), 40, fill, Palette.Crust, 6, on ? 4 : 0, on ? 4 : 0);
    }

    private static void Heart(SKCanvas c, bool on) => Heart(c, new SKPoint(40, 42), 32, on);

    /// <summary>
    /// Traces the left half from the bottom point up to the notch, then the right half back down
    /// with mirrored control points. The notch sits 0.45 r above o; with r = 32 at y = 42 it is at
    /// 27.6 and the point is at 74.
    /// </summary>
    private static void Heart(SKCanvas c, SKPoint o, float r, bool on)
    {
        using var heart = new SKPath();
        heart.MoveTo(o.X, o.Y + r);
        heart.CubicTo(o.X - r * 1.4f, o.Y, o.X - r, o.Y - r * 1.1f, o.X, o.Y - r * 0.45f);
        heart.CubicTo(o.X + r, o.Y - r * 1.1f, o.X + r * 1.4f, o.Y, o.X, o.Y + r);
        heart.Close();
        SKColor fill = on ? Palette.Strawberry : Palette.Mix(Palette.Cream, Palette.Cocoa, 0.18f);
        // The minimum keeps a small heart outlined: r = 32 gives 4, while the journal's r = 10
        // would give 1.25 and is raised to 2.
        Shapes.FillAndOutline(c, heart, fill, Palette.Darken(fill, 0.35f), Math.Max(2, r / 8));
    }

    private static void Level(SKCanvas c, int level)
    {
        Shapes.Blob(c, new SKPoint(44, 44), 38, 38, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.35f), 5);
        // The level as that many stars in a row, so it reads the same in both languages.
        for (int i = 0; i < level; i++)
        {
            // Centres the row on x = 44 with a step of 22: level 2 gives 33 and 55, level 3 gives
            // 22, 44 and 66. The 2f matters, as integer division would shift level 2 to the right.
            float x = 44 + (i - (level - 1) / 2f) * 22;
            Star(c, new SKPoint(x, 44), level == 1 ? 18 : 12, Palette.Flour);
        }
    }

    private static void Medal(SKCanvas c)
    {
        // The ribbons go down to y = 76, well under the disc drawn next, so their lower ends are
        // hidden.
        using (SKPaint ribbon = Paints.Fill(Palette.Sky)) { c.DrawRect(62, 6, 28, 70, ribbon); c.DrawRect(102, 6, 28, 70, ribbon); }
        Shapes.Blob(c, new SKPoint(96, 112), 72, 72, Palette.Butter, Palette.Darken(Palette.Butter, 0.35f), 8);
        Shapes.Blob(c, new SKPoint(96, 112), 52, 52, Palette.Lighten(Palette.Butter, 0.3f), Palette.Darken(Palette.Butter, 0.2f), 4);
        Star(c, new SKPoint(96, 112), 34, Palette.Caramel);
    }

    /// <summary>
    /// The call needs its Shapes prefix, since a bare Card here means this method.
    /// </summary>
    private static void Card(SKCanvas c) =>
        Shapes.Card(c, new SKRect(4, 4, 816, 126), 24, Palette.Flour, Palette.Caramel, 4, 3, 3);

    private static void Completed(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(60, 60), 52, 52, Palette.Mint, Palette.Darken(Palette.Mint, 0.35f), 6);
        Check(c, new SKPoint(60, 60), 30, Palette.Flour);
    }

    /// <summary>
    /// The width follows the size: r = 18 gives a stroke of about 6.9 and r = 30 about 11.5. The
    /// path stays open, and round caps and joins soften its ends and corner.
    /// </summary>
    private static void Check(SKCanvas c, SKPoint o, float r, SKColor colour)
    {
        using SKPaint tick = Paints.Stroke(colour, r / 2.6f);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(o.X - r * 0.6f, o.Y);
        path.LineTo(o.X - r * 0.15f, o.Y + r * 0.45f);
        path.LineTo(o.X + r * 0.65f, o.Y - r * 0.5f);
        c.DrawPath(path, tick);
    }

    private static void Star(SKCanvas c, SKPoint o, float r, SKColor colour)
    {
        using var star = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            // Starting at minus a quarter turn puts the first point at the top. Steps of 36
            // degrees then alternate between r and 0.45 r, giving five points.
            float a = -MathF.PI / 2 + k * MathF.PI / 5, d = k % 2 == 0 ? r : r * 0.45f;
            float x = o.X + MathF.Cos(a) * d, y = o.Y + MathF.Sin(a) * d;
            if (k == 0) star.MoveTo(x, y); else star.LineTo(x, y);
        }
        star.Close();
        // The outline is a tenth of r but at least 1.5, so r = 34 gives 3.4 and r = 12 gives 1.5.
        Shapes.FillAndOutline(c, star, colour, Palette.WithAlpha(Palette.Cocoa, 0.6f), Math.Max(1.5f, r / 10));
    }
}
