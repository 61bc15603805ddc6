/*
 * Paints one 512 by 512 sign, handed out by All as a single entry whose Draw callback does the
 * work when it is run. Draw goes from back to front: ground shadow, posts, board with its seam,
 * grain and nails, then Tools, Tape and Cone on top. The helpers move or clip the canvas between
 * Save and Restore, so each leaves it as it found it.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>The "not built yet" sign: a wooden board on two posts, a rolling pin and spoon crossed, hazard tape and a cone.</summary>
public static class SignArt
{
    /// <summary>
    /// The drawing uses fixed coordinates for 512 units, so a new value here resizes the canvas and
    /// not the picture.
    /// </summary>
    public const int Size = 512;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/placeholder_sign.png", Size, Size, Draw);
    }

    private static void Draw(SKCanvas c)
    {
        const float line = 8;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 6)) c.DrawOval(new SKRect(70, 470, 450, 500), shadow);
        // The posts stand 106 either side of the middle, x 256. They start at y 250, behind the
        // board that ends at 330, so they must be drawn before it.
        foreach (float x in new[] { 150f, 362f })
        {
            SKRect post = new(x - 18, 250, x + 18, 486);
            Shapes.Card(c, post, 10, Palette.Mix(Palette.Caramel, Palette.Crust, 0.35f), Palette.Cocoa, line, 0, 0, sheen: false);
        }
        SKRect board = new(52, 84, 460, 330);
        Shapes.Card(c, board, 34, Palette.Caramel, Palette.Cocoa, line, shadowDrop: 10, shadowBlur: 8);
        using (SKPaint seam = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.7f), 5))
            c.DrawLine(board.Left + 10, board.MidY, board.Right - 10, board.MidY, seam);
        using (SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 3))
        {
            c.DrawLine(90, 130, 200, 130, grain);
            c.DrawLine(300, 160, 420, 160, grain);
            c.DrawLine(110, 250, 230, 250, grain);
            c.DrawLine(330, 286, 420, 286, grain);
        }
        // The nails sit 32 in from the board's edges, for example 52 + 32 = 84 on the left. They
        // are plain numbers and do not follow the board if it moves.
        using (SKPaint nail = Paints.Fill(Palette.Cocoa))
            foreach ((float x, float y) in new[] { (84f, 116f), (428f, 116f), (84f, 298f), (428f, 298f) })
                c.DrawCircle(x, y, 7, nail);

        Tools(c, 256, 168);
        Tape(c, new SKRect(92, 246, 420, 292));
        Cone(c, 430, 486);
    }

    private static void Tools(SKCanvas c, float cx, float cy)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(-28);
        SKRect pin = new(-110, -17, 110, 17);
        Shapes.Card(c, pin, 17, Palette.Mix(Palette.Butter, Palette.Caramel, 0.3f), Palette.Cocoa, 6, 0, 0);
        foreach (int side in new[] { -1, 1 })
        {
            SKRect handle = new(side < 0 ? -146 : 104, -9, side < 0 ? -104 : 146, 9);
            Shapes.Card(c, handle, 9, Palette.Crust, Palette.Cocoa, 5, 0, 0, sheen: false);
        }
        // Undoes the pin's move and turn before the spoon is placed. Without it the spoon's 28
        // degrees would cancel the pin's -28 and the two would lie parallel.
        c.Restore();
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(28);
        SKRect stick = new(-120, -8, 60, 8);
        Shapes.Card(c, stick, 8, Palette.Flour, Palette.Cocoa, 5, 0, 0, sheen: false);
        using (SKPath bowl = Shapes.Oval(86, 0, 40, 26)) Shapes.FillAndOutline(c, bowl, Palette.Flour, Palette.Cocoa, 6);
        using (SKPaint dip = Paints.Fill(Palette.WithAlpha(Palette.Cream, 1))) c.DrawOval(new SKRect(64, -14, 108, 14), dip);
        c.Restore();
    }

    private static void Tape(SKCanvas c, SKRect r)
    {
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 10), antialias: true);
        using (SKPaint bg = Paints.Fill(Palette.Butter)) c.DrawRect(r, bg);
        // Bands lean right by the tape's height, so the loop starts one height early: the first
        // runs from x 46 at the bottom to 92, the left edge, at the top. A step of 52 with bands
        // 24 wide leaves gaps of 28.
        using (SKPaint stripe = Paints.Fill(Palette.Cocoa))
            for (float x = r.Left - r.Height; x < r.Right; x += 52)
            {
                using var band = new SKPath();
                band.MoveTo(x, r.Bottom);
                band.LineTo(x + 24, r.Bottom);
                band.LineTo(x + 24 + r.Height, r.Top);
                band.LineTo(x + r.Height, r.Top);
                band.Close();
                c.DrawPath(band, stripe);
            }
        c.Restore();
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, 5);
        c.DrawRoundRect(r, 10, 10, edge);
    }

    private static void Cone(SKCanvas c, float cx, float bottom)
    {
        using SKPath cone = Shapes.Trapezoid(cx, bottom - 120, 12, bottom - 14, 40);
        Shapes.FillAndOutline(c, cone, Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.35f), 6);
        c.Save();
        // The band is a plain rectangle wider than the cone; the clip gives it the cone's sloping
        // sides.
        c.ClipPath(cone, antialias: true);
        using (SKPaint band = Paints.Fill(Palette.Flour)) c.DrawRect(new SKRect(cx - 50, bottom - 84, cx + 50, bottom - 62), band);
        c.Restore();
        SKRect foot = new(cx - 54, bottom - 20, cx + 54, bottom);
        Shapes.Card(c, foot, 8, Palette.Darken(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.35f), 5, 0, 0, sheen: false);
    }
}
