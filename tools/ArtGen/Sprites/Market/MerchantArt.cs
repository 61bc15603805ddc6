/*
 * Yields the frames of two clips, each frame with a callback that draws it from its number alone,
 * so frames can be drawn in any order. Draw turns the number into a phase, and the phase into bob,
 * tail sway, mouth opening and blink, which it passes to the methods for the parts. Parts are
 * painted back to front, tail first and hat last, each hiding the joins of those before it. Body
 * and head share one vertical shift, while the tail stays outside it.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Market;

/// <summary>
/// The market's merchant, a little monkey in a straw hat and a striped apron, in two clips of thirteen frames at
/// 400x400 (twice its canvas size): talking (the mouth opens and closes, one blink) and idle (breathing, a tail
/// that sways). Frame k of a clip is a point on one loop, so the clips repeat without a jump.
/// </summary>
public static class MerchantArt
{
    /// <summary>
    /// The blink is tied to frame 10, so a smaller count of 10 or less would lose it.
    /// </summary>
    public const int Size = 400, Frames = 13;

    private static readonly SKColor Fur = Palette.Mix(Palette.Crust, Palette.Cocoa, 0.35f);
    /// <summary>
    /// Has to stay below Fur, because static fields are initialised in textual order and this one
    /// is computed from it.
    /// </summary>
    private static readonly SKColor FurEdge = Palette.Darken(Fur, 0.4f);
    private static readonly SKColor Face = Palette.Mix(Palette.Cream, Palette.Caramel, 0.35f);
    private static readonly SKColor Straw = Palette.Mix(Palette.Butter, Palette.Caramel, 0.25f);

    public static IEnumerable<SpriteEntry> All()
    {
        for (int k = 0; k < Frames; k++)
        {
            // A for loop has one k for all its passes, and a lambda sees its latest value. Without
            // this copy, callbacks run after the loop would all draw frame 13.
            int frame = k;
            yield return new SpriteEntry($"market/merchant_talk_{k}.png", Size, Size, c => Draw(c, frame, talking: true));
            yield return new SpriteEntry($"market/merchant_idle_{k}.png", Size, Size, c => Draw(c, frame, talking: false));
        }
    }

    private static void Draw(SKCanvas c, int frame, bool talking)
    {
        // Dividing by Frames and not Frames - 1 leaves out the end of the loop, which equals frame
        // 0, so no pose is shown twice in a row at the seam.
        float phase = MathF.Tau * frame / Frames;
        float bob = talking ? 2 * MathF.Sin(2 * phase) : 4 * MathF.Sin(phase);
        float sway = talking ? 0.2f * MathF.Sin(phase) : 0.45f * MathF.Sin(phase);
        // The absolute value of a sine repeats every half turn, so 2.5 turns give five openings
        // per clip and end closed, as they began. Frame 1 gives about 0.93.
        float mouth = talking ? MathF.Abs(MathF.Sin(phase * 2.5f)) : 0f;
        bool blink = talking && frame == 10;

        // The root of the tail at (270, 350) lies inside the body's ellipse. The body is drawn
        // over it and moves by at most 4 units, so the join stays hidden though the tail does not
        // bob.
        Tail(c, sway);
        c.Save();
        c.Translate(0, bob);
        Body(c);
        Head(c, mouth, blink);
        c.Restore();
    }

    private static void Tail(SKCanvas c, float sway)
    {
        using var tail = new SKPath();
        tail.MoveTo(270, 350);
        // Only the root is fixed; the other points shift with sway. At the idle extreme of 0.45
        // the tip moves about 11 units.
        tail.CubicTo(350 + 30 * sway, 360, 380 + 20 * sway, 280, 340 + 25 * sway, 250);
        tail.CubicTo(318 + 25 * sway, 234, 300 + 25 * sway, 256, 318 + 25 * sway, 270);
        // The same path is stroked 26 wide and then 16 wide, which leaves a 5-unit outline on each
        // side.
        using (SKPaint edge = Paints.Stroke(FurEdge, 26)) c.DrawPath(tail, edge);
        using SKPaint fill = Paints.Stroke(Fur, 16);
        c.DrawPath(tail, fill);
    }

    private static void Body(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(200, 330), 96, 74, Fur, FurEdge, 6);
        // A striped apron over the belly.
        c.Save();
        using SKPath apron = Shapes.RoundRect(new SKRect(140, 272, 260, 398), 30);
        c.ClipPath(apron, antialias: true);
        // Six stripes of 20 fill the apron's width from 140 to 260. They reach below its bottom
        // edge, and the clip trims them to its rounded shape.
        for (int k = 0; k < 6; k++)
        {
            using SKPaint stripe = Paints.Fill(k % 2 == 0 ? Palette.Mint : Palette.Flour);
            c.DrawRect(140 + k * 20, 272, 20, 130, stripe);
        }
        // Ends the clip before the edge is stroked, or the outer half of that line would be cut
        // away.
        c.Restore();
        using (SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Mint, 0.35f), 5)) c.DrawPath(apron, edge);
        // Arms resting on the apron.
        Shapes.Blob(c, new SKPoint(128, 320), 26, 40, Fur, FurEdge, 5);
        Shapes.Blob(c, new SKPoint(272, 320), 26, 40, Fur, FurEdge, 5);
        Shapes.Blob(c, new SKPoint(150, 346), 18, 16, Face, FurEdge, 4);
        Shapes.Blob(c, new SKPoint(250, 346), 18, 16, Face, FurEdge, 4);
    }

    private static void Head(SKCanvas c, float mouth, bool blink)
    {
        foreach (float x in new[] { 98f, 302f })
        {
            Shapes.Blob(c, new SKPoint(x, 176), 36, 36, Fur, FurEdge, 6);
            Shapes.Blob(c, new SKPoint(x, 176), 20, 20, Face, Palette.Darken(Face, 0.2f), 0);
        }
        Shapes.Blob(c, new SKPoint(200, 176), 98, 92, Fur, FurEdge, 6);
        // The two eye patches and the muzzle are merged first, so one outline runs round the whole
        // face with no lines across it.
        using (SKPath face = Shapes.Union(Shapes.Circle(165, 168, 48), Shapes.Circle(235, 168, 48), Shapes.Oval(200, 220, 66, 46)))
            Shapes.FillAndOutline(c, face, Face, Palette.Darken(Face, 0.25f), 4);
        Eyes(c, blink);
        using (SKPaint cheek = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.45f)))
        {
            c.DrawOval(new SKRect(130, 196, 162, 214), cheek);
            c.DrawOval(new SKRect(238, 196, 270, 214), cheek);
        }
        using (SKPaint nose = Paints.Fill(Palette.Cocoa))
        {
            c.DrawCircle(191, 204, 5, nose);
            c.DrawCircle(209, 204, 5, nose);
        }
        Mouth(c, mouth);
        // Goes last so that the brim, from y 76 to 116, covers the top of the head at 84.
        Hat(c);
    }

    private static void Eyes(SKCanvas c, bool blink)
    {
        foreach (float x in new[] { 170f, 230f })
        {
            if (blink)
            {
                using SKPaint lid = Paints.Stroke(Palette.Cocoa, 6);
                c.DrawLine(x - 12, 166, x + 12, 166, lid);
                continue;
            }
            Shapes.Blob(c, new SKPoint(x, 164), 12, 16, Palette.Ink, Palette.Ink, 0);
            using SKPaint glint = Paints.Fill(Palette.Flour);
            c.DrawCircle(x - 4, 158, 4.5f, glint);
        }
    }

    private static void Mouth(SKCanvas c, float open)
    {
        // Idle frames pass 0 and always get the smile. In the talking clip only frame 0 falls
        // below this limit, as the next smallest opening is about 0.24.
        if (open < 0.15f)
        {
            using var smile = new SKPath();
            smile.MoveTo(178, 226);
            smile.QuadTo(200, 244, 222, 226);
            using SKPaint line = Paints.Stroke(Palette.Cocoa, 6);
            c.DrawPath(smile, line);
            return;
        }
        // Gives a half-height from about 7 at the limit to 20 when fully open, where the mouth is
        // a circle.
        float ry = 5 + 15 * open;
        Shapes.Blob(c, new SKPoint(200, 230), 20, ry, Palette.Darken(Palette.Berry, 0.35f), Palette.Cocoa, 5);
        using SKPaint tongue = Paints.Fill(Palette.Strawberry);
        // Both edges scale with ry, so the tongue stays within the mouth at each opening: 234 to
        // 247 when ry is 20.
        c.DrawOval(new SKRect(188, 230 + ry * 0.2f, 212, 230 + ry * 0.85f), tongue);
    }

    private static void Hat(SKCanvas c)
    {
        Shapes.Blob(c, new SKPoint(200, 96), 92, 20, Straw, Palette.Darken(Straw, 0.35f), 5);
        using (SKPath crown = Shapes.RoundRect(new SKRect(146, 36, 254, 98), 22))
            Shapes.FillAndOutline(c, crown, Straw, Palette.Darken(Straw, 0.35f), 5);
        using SKPaint band = Paints.Fill(Palette.Strawberry);
        // Kept 4 units inside the crown on each side, so the crown's outline still shows beside
        // it.
        c.DrawRect(150, 70, 100, 16, band);
    }
}
