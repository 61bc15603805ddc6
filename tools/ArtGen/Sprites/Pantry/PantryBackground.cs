/*
 * Paints one full-screen wall in layers through a single sprite entry. Draw goes from back to
 * front, and later layers rely on covering earlier ones: planks run up behind the beam, the beam
 * throws its shadow on them, and the garlic braids hang over both. The shared height constants
 * keep the layers meeting. Placement is plain arithmetic on plank indexes, with no random source,
 * so output is repeatable.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Pantry;

/// <summary>
/// The pantry's wall, 1920x1080 and opaque: a cosy storeroom of wooden planks under a ceiling beam, with a
/// skirting board and floor. Flat colours only, so the PNG stays small and the shelves in front stand out.
/// </summary>
public static class PantryBackground
{
    public const int Width = 1920, Height = 1080;
    private const float BeamBottom = 96, SkirtingTop = 930, FloorTop = 972;
    /// <summary>
    /// Divides Width exactly into 15 planks; another value may leave a cut plank at the right edge.
    /// </summary>
    private const float PlankWidth = 128;

    public static readonly SKColor PlankA = Palette.Mix(Palette.Cream, Palette.Caramel, 0.5f);
    public static readonly SKColor PlankB = Palette.Mix(Palette.Cream, Palette.Caramel, 0.62f);
    public static readonly SKColor Seam = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.2f);

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("pantry/background.png", Width, Height, Draw, Opaque: true);
    }

    private static void Draw(SKCanvas c)
    {
        c.Clear(PlankA);
        Planks(c);
        Beam(c);
        Floor(c);
        // The braids hang 170 from either side, starting at the beam's lower edge.
        GarlicBraid(c, 170, BeamBottom);
        GarlicBraid(c, 1750, BeamBottom);
    }

    private static void Planks(SKCanvas c)
    {
        using SKPaint seam = Paints.Stroke(Seam, 4);
        using SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.22f), 3);
        using SKPaint knot = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 3);
        using SKPaint nail = Paints.Fill(Palette.Mix(Palette.Cocoa, Palette.Crust, 0.3f));
        int i = 0;
        // x and i advance together; i picks the plank's colour, grain and knots.
        for (float x = 0; x < Width; x += PlankWidth, i++)
        {
            using (SKPaint fill = Paints.Fill(i % 2 == 0 ? PlankA : PlankB)) c.DrawRect(x, 0, PlankWidth, SkirtingTop, fill);
            // A few long grain strokes per plank, placed by its index so every run draws the same wall.
            for (int g = 0; g < 3; g++)
            {
                // The remainder is 0 to 79, so a stroke starts 22 to 101 into the plank and its
                // bends of at most 6 stay inside. Plank 1, stroke 2: 99 % 80 = 19, so x is 128 +
                // 22 + 19 = 169.
                float gx = x + 22 + ((i * 41 + g * 29) % 80);
                // With these multipliers the lowest stroke is plank 4's first, from 528 to 920,
                // just above the skirting at 930. Check the ends again after changing any number.
                float top = 140 + ((i * 97 + g * 211) % 420), length = 180 + ((i * 53 + g * 71) % 260);
                using var path = new SKPath();
                path.MoveTo(gx, top);
                path.CubicTo(gx + 6, top + length * 0.3f, gx - 6, top + length * 0.7f, gx, top + length);
                c.DrawPath(path, grain);
            }
            // Picks planks 1, 4, 7, 10 and 13. The remainder is taken before 300 is added, so
            // plank 4 has its knot at 300 + 524 % 500 = 324.
            if (i % 3 == 1)
            {
                float ky = 300 + (i * 131) % 500;
                c.DrawOval(new SKRect(x + 50, ky, x + 74, ky + 36), knot);
                c.DrawOval(new SKRect(x + 57, ky + 9, x + 67, ky + 27), knot);
            }
            c.DrawCircle(x + 16, BeamBottom + 30, 5, nail);
            c.DrawCircle(x + PlankWidth - 16, BeamBottom + 30, 5, nail);
            c.DrawCircle(x + 16, SkirtingTop - 30, 5, nail);
            c.DrawCircle(x + PlankWidth - 16, SkirtingTop - 30, 5, nail);
            // Drawn on the left edge, once the planks on both sides are filled. A seam on the
            // right edge would lose half its width to the next plank's fill.
            c.DrawLine(x, 0, x, SkirtingTop, seam);
        }
        // Light falls from the top left: the upper wall a touch brighter, the corner by the floor a touch darker.
        using (SKPaint lit = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.1f))) c.DrawRect(0, BeamBottom, Width, 260, lit);
        using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.08f))) c.DrawRect(0, SkirtingTop - 160, Width, 160, shade);
    }

    private static void Beam(SKCanvas c)
    {
        SKColor beam = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.35f);
        // Falls on the planks below the beam, so it has to come after Planks; the edge line drawn
        // later covers where it starts.
        using (SKPaint shadow = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, 0.25f))) c.DrawRect(0, BeamBottom, Width, 16, shadow);
        using (SKPaint fill = Paints.Fill(beam)) c.DrawRect(0, 0, Width, BeamBottom, fill);
        using (SKPaint top = Paints.Fill(Palette.Lighten(beam, 0.12f))) c.DrawRect(0, BeamBottom - 30, Width, 10, top);
        using (SKPaint edge = Paints.Stroke(Palette.Cocoa, 5)) c.DrawLine(0, BeamBottom, Width, BeamBottom, edge);
        using SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.4f), 3);
        for (float x = 60; x < Width; x += 310) c.DrawLine(x, 28, x + 170, 28, grain);
        // Starts 150 to the right of the upper row, so the two rows of grain are staggered.
        for (float x = 210; x < Width; x += 310) c.DrawLine(x, 50, x + 120, 50, grain);
    }

    private static void Floor(SKCanvas c)
    {
        SKColor skirting = Palette.Mix(Palette.Caramel, Palette.Crust, 0.55f);
        using (SKPaint fill = Paints.Fill(skirting)) c.DrawRect(0, SkirtingTop, Width, FloorTop - SkirtingTop, fill);
        using (SKPaint lip = Paints.Fill(Palette.Lighten(skirting, 0.2f))) c.DrawRect(0, SkirtingTop, Width, 8, lip);
        SKColor floor = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.25f);
        using (SKPaint fill = Paints.Fill(floor)) c.DrawRect(0, FloorTop, Width, Height - FloorTop, fill);
        using SKPaint seam = Paints.Stroke(Palette.Darken(floor, 0.25f), 4);
        c.DrawLine(0, FloorTop, Width, FloorTop, seam);
        // Splits the 108 units of floor into two rows of 54.
        c.DrawLine(0, 1026, Width, 1026, seam);
        for (float x = 90; x < Width; x += 420) c.DrawLine(x, FloorTop, x, 1026, seam);
        // Joints are offset by 210, half their spacing, so the boards of the two rows do not line
        // up.
        for (float x = 300; x < Width; x += 420) c.DrawLine(x, 1026, x, Height, seam);
    }

    /// <summary>A braid of garlic hung from a nail in the beam, the bulbs alternating left and right down the plait.</summary>
    private static void GarlicBraid(SKCanvas c, float x, float top)
    {
        SKColor straw = Palette.Mix(Palette.Butter, Palette.Caramel, 0.4f);
        // The wider dark line goes under the lighter one, leaving 3 units of outline on each side.
        using (SKPaint plait = Paints.Stroke(Palette.Darken(straw, 0.3f), 14)) c.DrawLine(x, top - 6, x, top + 300, plait);
        using (SKPaint plait = Paints.Stroke(straw, 8)) c.DrawLine(x, top - 6, x, top + 300, plait);
        using (SKPaint twist = Paints.Stroke(Palette.Darken(straw, 0.3f), 3))
            for (float y = top + 10; y < top + 300; y += 18) c.DrawLine(x - 4, y, x + 4, y + 9, twist);
        for (int k = 0; k < 6; k++)
        {
            float side = k % 2 == 0 ? -1 : 1;
            // Even k hangs left and odd k right, 42 apart, from top + 70 to top + 280. The tilt
            // shares the sign of side, which moves each bulb's tip about 8 outwards.
            Bulb(c, new SKPoint(x + side * 24, top + 70 + k * 42), side * 14);
        }
        // Upright and drawn last; its tip at top + 296 covers the end of the plait at top + 300.
        Bulb(c, new SKPoint(x, top + 330), 0);
    }

    /// <summary>
    /// The outline starts at the tip, 34 above the centre, and runs clockwise with mirrored control
    /// points. The underside bottoms out at 21.5 below, so the blush, ending at 20, stays inside.
    /// </summary>
    private static void Bulb(SKCanvas c, SKPoint centre, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, centre.X, centre.Y);
        SKColor skin = Palette.Flour, edge = Palette.Mix(Palette.Crust, Palette.Cream, 0.45f);
        using var bulb = new SKPath();
        bulb.MoveTo(centre.X, centre.Y - 34);
        bulb.CubicTo(centre.X + 6, centre.Y - 20, centre.X + 30, centre.Y - 12, centre.X + 28, centre.Y + 8);
        bulb.CubicTo(centre.X + 26, centre.Y + 26, centre.X - 26, centre.Y + 26, centre.X - 28, centre.Y + 8);
        bulb.CubicTo(centre.X - 30, centre.Y - 12, centre.X - 6, centre.Y - 20, centre.X, centre.Y - 34);
        bulb.Close();
        Shapes.FillAndOutline(c, bulb, skin, edge, 4);
        using (SKPaint clove = Paints.Stroke(Palette.WithAlpha(edge, 0.7f), 3))
        {
            c.DrawLine(centre.X - 12, centre.Y - 8, centre.X - 14, centre.Y + 16, clove);
            c.DrawLine(centre.X + 12, centre.Y - 8, centre.X + 14, centre.Y + 16, clove);
        }
        using (SKPaint blush = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.25f))) c.DrawOval(new SKRect(centre.X - 18, centre.Y + 4, centre.X + 18, centre.Y + 20), blush);
        c.Restore();
    }
}
