/*
 * Paints the candy machine at three upgrade levels through one routine, so the levels share all
 * their geometry and differ in trim colour, stand bands and topping. Coordinates are fixed for a
 * 400 by 520 canvas and centred on x 200. Parts are painted back to front: shadow, foot, stand,
 * chute, dial, collar, globe and cap, each covering the joins of those before it. The candy heap
 * comes from arithmetic on a running counter, not from a random source, so repeated runs place the
 * same candies.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The candy machine of the candy machine panel: a gumball machine with a glass globe of candies on a
/// strawberry stand. Levels 2 and 3 dress it up (gold trim, then a star on top) so the upgrade shows.
/// The panel behind it is the shared dialog panel (ui/panel.png), which is sliced and so follows the
/// panel's height at every level.
/// </summary>
public static class CandyMachineArt
{
    /// <summary>
    /// Changing these resizes the canvas without moving or scaling the machine, whose coordinates
    /// are written out as numbers.
    /// </summary>
    public const int Width = 400, Height = 520;
    private const float Line = 6;

    /// <summary>
    /// With the radius of 138 the globe spans y 58 to 334. Its foot overlaps the collar at 312 to
    /// 342 and its top is covered by the cap, so moving it means moving both.
    /// </summary>
    private static readonly SKPoint GlobeCentre = new(200, 196);
    private const float GlobeRadius = 138;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/candy_machine.png", Width, Height, c => Machine(c, 1));
        yield return new SpriteEntry("ui/candy_machine_2.png", Width, Height, c => Machine(c, 2));
        yield return new SpriteEntry("ui/candy_machine_3.png", Width, Height, c => Machine(c, 3));
    }

    /// <summary>
    /// Levels are compared as thresholds: anything below 2 is drawn plain, and anything from 3 up
    /// gets the star as well as the gold trim.
    /// </summary>
    internal static void Machine(SKCanvas c, int level)
    {
        SKColor body = Palette.Strawberry, bodyEdge = Palette.Darken(Palette.Strawberry, 0.35f);
        SKColor trim = level >= 2 ? Palette.Butter : Palette.Caramel;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.28f), 6)) c.DrawOval(new SKRect(70, 486, 330, 514), shadow);

        // Foot, stand and the neck the globe sits in, back to front.
        Shapes.Card(c, new SKRect(86, 468, 314, 500), 16, trim, Palette.Darken(trim, 0.32f), Line, 0, 0);
        using (var stand = new SKPath())
        {
            // The outline is mirrored about x 200, so each point has a partner at 400 minus its x,
            // such as 302 and 98. Edit both sides together to keep the stand even.
            stand.MoveTo(128, 326);
            stand.LineTo(272, 326);
            stand.CubicTo(290, 326, 298, 336, 302, 352);
            stand.LineTo(318, 452);
            stand.CubicTo(320, 468, 310, 476, 294, 476);
            stand.LineTo(106, 476);
            stand.CubicTo(90, 476, 80, 468, 82, 452);
            stand.LineTo(98, 352);
            stand.CubicTo(102, 336, 110, 326, 128, 326);
            stand.Close();
            Shapes.FillAndOutline(c, stand, body, bodyEdge, Line);
            c.Save();
            c.ClipPath(stand, antialias: true);
            using (SKPaint light = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.28f))) c.DrawRoundRect(new SKRect(110, 346, 128, 458), 9, 9, light);
            c.Restore();
        }
        // A 12 wide dark line under a 6 wide gold one leaves a 3 wide edge on both sides. The
        // bands come before the chute and dial, which cover their middles.
        if (level >= 2)
            foreach (float y in new[] { 352f, 444f })
            {
                using (SKPaint under = Paints.Stroke(Palette.Darken(Palette.Butter, 0.32f), 12)) c.DrawLine(104, y, 296, y, under);
                using (SKPaint band = Paints.Stroke(Palette.Butter, 6)) c.DrawLine(104, y, 296, y, band);
            }
        Chute(c);
        Dial(c, new SKPoint(200, 372));

        Shapes.Card(c, new SKRect(120, 312, 280, 342), 12, trim, Palette.Darken(trim, 0.32f), Line, 0, 0);
        // The globe goes over the collar, so it looks seated in front of it, and the cap follows
        // to hide the globe's top edge.
        Globe(c);
        Cap(c, level, trim);
    }

    private static void Globe(SKCanvas c)
    {
        var glass = Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.55f), 0.55f);
        using (SKPaint back = Paints.Fill(glass)) c.DrawCircle(GlobeCentre.X, GlobeCentre.Y, GlobeRadius, back);
        c.Save();
        // The clip radius of 135 is the inner edge of the rim, a 6 wide line centred on 138. Balls
        // by the glass are cut there and do not spill outside.
        using (SKPath inside = Shapes.Circle(GlobeCentre.X, GlobeCentre.Y, GlobeRadius - Line / 2)) c.ClipPath(inside, antialias: true);
        SKColor[] flavours = [Palette.Strawberry, Palette.Mint, Palette.Sky, Palette.Butter, Palette.Caramel, Palette.Berry, Palette.Flour];
        // A fixed heap: rows packed from the bottom, each ball nudged so the pile looks poured, not stacked.
        const float r = 24;
        // The counter runs on from row to row, so nudges and colours do not restart with each row.
        int n = 0;
        for (int row = 0; row < 5; row++)
        {
            // The lowest row is centred at y 306 and each next one is 40.8 higher. That is less
            // than a ball's width of 48, so the rows sink into each other.
            float y = GlobeCentre.Y + GlobeRadius - r - 4 - row * r * 1.7f;
            // Half the globe's width at this height, less 0.6 of a ball. For the lowest row that
            // is about 83.3 - 14.4 = 68.9, which fits three balls. The maximum with 0 keeps the
            // square root valid if a row's centre is moved outside the globe.
            float half = MathF.Sqrt(Math.Max(0, GlobeRadius * GlobeRadius - (y - GlobeCentre.Y) * (y - GlobeCentre.Y))) - r * 0.6f;
            // Odd rows shift by half a ball's width, so their balls sit over the gaps of the row
            // below.
            float offset = row % 2 == 0 ? 0 : r;
            for (float x = GlobeCentre.X - half + offset; x <= GlobeCentre.X + half; x += r * 2, n++)
            {
                // The remainders give nudges of up to 4 sideways and 3.2 up or down. Ball 0 gets
                // (-4, -3.2) and ball 1 gets (-0.8, 3.2).
                float jx = ((n * 37) % 11 - 5) * 0.8f, jy = ((n * 53) % 9 - 4) * 0.8f;
                // Stepping by 3 through seven colours repeats none until all seven have been used
                // within a row. The first row picks indexes 0, 3 and 6.
                Ball(c, new SKPoint(x + jx, y + jy), r, flavours[(n * 3 + row) % flavours.Length]);
            }
        }
        c.Restore();
        using (SKPaint shine = Paints.Stroke(Palette.WithAlpha(SKColors.White, 0.8f), 10))
        {
            using var arc = new SKPath();
            // Angles run clockwise from the right-hand side, so 198 to 252 degrees puts the shine
            // on the upper left.
            arc.AddArc(new SKRect(GlobeCentre.X - 112, GlobeCentre.Y - 112, GlobeCentre.X + 112, GlobeCentre.Y + 112), 198, 54);
            c.DrawPath(arc, shine);
        }
        using (SKPaint dot = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.8f))) c.DrawCircle(GlobeCentre.X - 58, GlobeCentre.Y - 104, 6, dot);
        using SKPaint rim = Paints.Stroke(Palette.Darken(Palette.Sky, 0.3f), Line);
        // Drawn after the clip is lifted, so that its full thickness shows and covers the cut
        // edges of the balls.
        c.DrawCircle(GlobeCentre.X, GlobeCentre.Y, GlobeRadius, rim);
    }

    private static void Ball(SKCanvas c, SKPoint at, float r, SKColor colour)
    {
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.4f), r * 1.3f,
                [Palette.Lighten(colour, 0.45f), colour, Palette.Darken(colour, 0.1f)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(at, r, fill);
        // The 3 wide line is centred 1.5 inside the radius, so its outer side ends exactly at r
        // and the ball grows no larger.
        using (SKPaint edge = Paints.Stroke(Palette.Darken(colour, 0.3f), 3)) c.DrawCircle(at, r - 1.5f, edge);
        using SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.75f));
        c.DrawOval(SKRect.Create(at.X - r * 0.55f, at.Y - r * 0.55f, r * 0.42f, r * 0.28f), glint);
    }

    private static void Cap(SKCanvas c, int level, SKColor trim)
    {
        using (var dome = new SKPath())
        {
            dome.MoveTo(128, 78);
            dome.CubicTo(132, 40, 268, 40, 272, 78);
            dome.LineTo(128, 78);
            dome.Close();
            Shapes.FillAndOutline(c, dome, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.35f), Line);
        }
        // The brim spans y 70 to 92 and covers the dome's flat base at 78, along with the globe's
        // edge beneath it.
        Shapes.Card(c, new SKRect(116, 70, 284, 92), 10, trim, Palette.Darken(trim, 0.32f), Line, 0, 0);
        if (level >= 3)
        {
            StarShapes.GoldStar(c, new SKPoint(200, 28), 26, 3, Palette.Butter);
            foreach ((float x, float y, float r) in new[] { (52f, 92f, 14f), (352f, 132f, 11f), (40f, 300f, 9f), (362f, 272f, 13f) })
                StarShapes.Twinkle(c, x, y, r);
            // The star takes the knob's place; going on would paint the knob at (200, 40) over the
            // star centred at (200, 28).
            return;
        }
        Shapes.Blob(c, new SKPoint(200, 40), 16, 16, Palette.Butter, Palette.Darken(Palette.Butter, 0.32f), Line);
        using SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.7f));
        c.DrawCircle(194, 34, 5, glint);
    }

    /// <summary>The coin dial: a flour knob with a handle bar, turned to let a candy out.</summary>
    private static void Dial(SKCanvas c, SKPoint centre)
    {
        Shapes.Blob(c, centre, 34, 34, Palette.Flour, Palette.Darken(Palette.Cream, 0.35f), Line);
        using (SKPaint ring = Paints.Stroke(Palette.Darken(Palette.Cream, 0.15f), 4)) c.DrawCircle(centre, 22, ring);
        Shapes.Card(c, new SKRect(centre.X - 30, centre.Y - 8, centre.X + 30, centre.Y + 8), 8, Palette.Caramel, Palette.Crust, 4, 0, 0);
        using SKPaint slot = Paints.Stroke(Palette.Cocoa, 5);
        // The slot ends 16 above the centre, clear of the handle bar's top at 8, and is painted
        // over the ring it crosses at 22.
        c.DrawLine(centre.X, centre.Y - 26, centre.X, centre.Y - 16, slot);
    }

    /// <summary>The chute at the front of the stand where the candy drops out, behind a hinged flap.</summary>
    private static void Chute(SKCanvas c)
    {
        SKRect hole = new(158, 414, 242, 462);
        Shapes.Card(c, hole, 14, Palette.Mix(Palette.Cocoa, Palette.Ink, 0.4f), Palette.Darken(Palette.Strawberry, 0.35f), Line, 0, 0, sheen: false);
        // The flap sits 6 inside the hole and ends at y 444, leaving 18 of the dark opening
        // visible below it.
        SKRect flap = new(164, 420, 236, 444);
        Shapes.Card(c, flap, 10, Palette.Lighten(Palette.Sky, 0.4f), Palette.Darken(Palette.Sky, 0.3f), 3, 0, 0);
    }
}
