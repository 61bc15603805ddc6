/*
 * Renders the companion's idle and talking animation frames. All holds two tables of poses and
 * turns each row into an entry named by its index, and Draw paints one pose from three values:
 * lift, blink and mouth. Every frame is painted whole from the back to the front, so no frame
 * relies on another. Parts move by different shares of lift, which gives the breathing motion.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The mascot's companion on the home screen: a small round monkey in the same circles-and-ellipses
/// style as the bear, with idle frames (breathing, a blink) and talking frames (the mouth opening).
/// Each list ends with a spare frame the home screen never shows.
/// </summary>
public static class CompanionArt
{
    /// <summary>
    /// Draw uses fixed coordinates meant for a 300-pixel square and never reads this, so changing
    /// it alone would crop the figure or leave empty space.
    /// </summary>
    public const int Size = 300;
    private static readonly SKColor Fur = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.35f);
    private static readonly SKColor Face = Palette.Mix(Palette.Cream, Palette.Caramel, 0.3f);
    private const float Line = 5;

    /// <summary>
    /// Row order is frame order, because the index goes into the file name. The last row of each
    /// table is the resting pose, equal to idle frame 0.
    /// </summary>
    public static IEnumerable<SpriteEntry> All()
    {
        (float lift, bool blink, float mouth)[] idle = [(0, false, 0), (2, false, 0), (4, false, 0), (2, true, 0), (0, false, 0)];
        (float lift, bool blink, float mouth)[] talk = [(1, false, 0.2f), (2, false, 1f), (1, false, 0.5f), (2, false, 1f), (0, false, 0)];
        for (int i = 0; i < idle.Length; i++)
        {
            // Declared inside the loop so each callback captures its own row; capturing i instead
            // would let a late callback read past the end of the table.
            var f = idle[i];
            yield return new SpriteEntry($"home/companion_idle_{i}.png", Size, Size, c => Draw(c, f.lift, f.blink, f.mouth));
        }
        for (int i = 0; i < talk.Length; i++)
        {
            var f = talk[i];
            yield return new SpriteEntry($"home/companion_talk_{i}.png", Size, Size, c => Draw(c, f.lift, f.blink, f.mouth));
        }
    }

    /// <summary>
    /// A lift above zero raises the figure, with the head and hands moving fully, the body by half,
    /// and the feet, tail and shadow not at all. At lift 4 the head centre goes from 120 to 116 and
    /// the body from 226 to 224.
    /// </summary>
    private static void Draw(SKCanvas c, float lift, bool blink, float mouth)
    {
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 6)) c.DrawOval(new SKRect(80, 272, 220, 292), shadow);
        // Curling tail behind the body.
        using (var tail = new SKPath())
        {
            // The tail starts inside the body's ellipse, so the body drawn afterwards hides the
            // root.
            tail.MoveTo(200, 240);
            tail.CubicTo(270, 240, 280, 170, 240, 150);
            using SKPaint outline = Paints.Stroke(Palette.Darken(Fur, 0.35f), 18);
            outline.StrokeCap = SKStrokeCap.Round;
            // The 18-wide stroke under the 10-wide one leaves a 4-pixel outline along the tail.
            c.DrawPath(tail, outline);
            using SKPaint fill = Paints.Stroke(Fur, 10);
            fill.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(tail, fill);
        }
        // Canvas y grows downwards, hence the minus sign.
        float y = -lift;
        Shapes.Blob(c, new SKPoint(150, 226 + y * 0.5f), 62, 56, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(150, 236 + y * 0.5f), 38, 36, Face, Palette.Darken(Face, 0.3f), 3);
        // Feet and hands.
        Shapes.Blob(c, new SKPoint(116, 282), 22, 12, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(184, 282), 22, 12, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(92, 226 + y), 16, 20, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(208, 226 + y), 16, 20, Fur, Palette.Darken(Fur, 0.35f), Line);
        // Head with big round ears.
        float hy = 120 + y;
        // Ears come before the head, which overlaps their inner sides: the left ear reaches x =
        // 106 and the head starts at 74.
        Shapes.Blob(c, new SKPoint(76, hy), 30, 30, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(224, hy), 30, 30, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(76, hy), 16, 16, Palette.Lighten(Palette.Strawberry, 0.35f), Palette.Darken(Fur, 0.2f), 2);
        Shapes.Blob(c, new SKPoint(224, hy), 16, 16, Palette.Lighten(Palette.Strawberry, 0.35f), Palette.Darken(Fur, 0.2f), 2);
        Shapes.Blob(c, new SKPoint(150, hy), 76, 70, Fur, Palette.Darken(Fur, 0.35f), Line);
        Shapes.Blob(c, new SKPoint(150, hy + 14), 58, 48, Face, Palette.Darken(Face, 0.3f), 3);
        // Eyes, cheeks, mouth.
        using (SKPaint ink = Paints.Fill(Palette.Ink))
        {
            // The closed lids span the same x ranges as the open eyes, 116 to 136 and 164 to 184,
            // so a blink does not shift them.
            if (blink)
            {
                using SKPaint lid = Paints.Stroke(Palette.Ink, 5);
                lid.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(116, hy, 136, hy, lid);
                c.DrawLine(164, hy, 184, hy, lid);
            }
            else
            {
                c.DrawOval(new SKRect(116, hy - 14, 136, hy + 10), ink);
                c.DrawOval(new SKRect(164, hy - 14, 184, hy + 10), ink);
                using SKPaint glint = Paints.Fill(SKColors.White);
                // Both highlights sit left of their eye's centre, as if from one light.
                c.DrawCircle(122, hy - 6, 4, glint);
                c.DrawCircle(170, hy - 6, 4, glint);
            }
        }
        using (SKPaint cheek = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.5f)))
        {
            c.DrawOval(new SKRect(98, hy + 12, 120, hy + 26), cheek);
            c.DrawOval(new SKRect(180, hy + 12, 202, hy + 26), cheek);
        }
        // Values up to 0.05 count as closed and get the smile, so a nearly flat oval is never
        // drawn.
        if (mouth > 0.05f)
        {
            // The top edge stays fixed and the mouth opens downwards. Its height is 4 + 18 *
            // mouth: 7.6 at 0.2, 13 at 0.5 and 22 at 1.
            var open = new SKRect(138, hy + 26, 162, hy + 30 + 18 * mouth);
            using SKPaint inside = Paints.Fill(Palette.Darken(Palette.Berry, 0.3f));
            c.DrawOval(open, inside);
        }
        else
        {
            using SKPaint smile = Paints.Stroke(Palette.Ink, 4);
            smile.StrokeCap = SKStrokeCap.Round;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(136, hy + 16, 164, hy + 36), 20, 140);
            c.DrawPath(arc, smile);
        }
    }
}
