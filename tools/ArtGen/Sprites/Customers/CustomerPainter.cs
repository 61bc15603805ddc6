/*
 * Paints one customer, described by a CustomerLook, as a strip of pose frames or as a round
 * portrait. DrawSheet and DrawPortrait set up the clip and the transform and then hand over to
 * Draw, which works in the same ground-based coordinates for both. Draw derives the movement from
 * the pose and calls the part methods from back to front, so a later part covers an earlier one
 * and the order of the calls is part of the picture. The methods share no state but the canvas,
 * and one that changes its transform or clip restores it before returning.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Customers;

/// <summary>
/// The order of these names does not decide the sheet: DrawSheet goes by SheetOrder, so a new pose
/// shows up there only once it is listed. Draw treats a pose it does not test for as a front view
/// with both feet down, and Face gives it the plain round eyes.
/// </summary>
public enum Pose { FrontWalkA, FrontWalkB, BackWalkA, BackWalkB, FrontIdle, BackIdle, Happy, HeartBroken }

/// <summary>
/// Draws a customer from ovals around its ground point (0, 0), y down: feet, a round body with its
/// belly, arms, a big round head with the animal's ears and snout. Seen from the back it shows no
/// face; a walk frame lifts one foot and bobs the body; the moods change the eyes and the mouth.
/// </summary>
public static class CustomerPainter
{
    /// <summary>
    /// With the ground point at the middle of the width and at y 170, a frame shows x from -64 to
    /// 64 and y from -170 to 6. What a part draws beyond that is cut off by the clip in DrawSheet.
    /// </summary>
    public const int FrameWidth = 128, FrameHeight = 176, GroundY = 170;
    private const float Line = 3.5f;
    private static readonly SKColor Outline = Palette.Cocoa;
    private static readonly SKColor Ink = Palette.Ink;

    /// <summary>
    /// The index here is the frame's column in the sheet, so reordering the list moves the
    /// pictures: FrontWalkB at index 1 fills x 128 to 256. The eight entries need a canvas 1024
    /// wide.
    /// </summary>
    public static readonly Pose[] SheetOrder =
        [Pose.FrontWalkA, Pose.FrontWalkB, Pose.BackWalkA, Pose.BackWalkB, Pose.FrontIdle, Pose.BackIdle, Pose.Happy, Pose.HeartBroken];

    /// <summary>The sheet of a customer: its eight poses side by side.</summary>
    public static void DrawSheet(SKCanvas canvas, CustomerLook look)
    {
        for (int i = 0; i < SheetOrder.Length; i++)
        {
            canvas.Save();
            // The clip is set while the canvas is still in sheet coordinates, before the move to
            // the ground point, and it keeps wide tails or wings out of the neighbouring frames.
            // For i = 2 it covers x 256 to 384 and the ground point lands at (320, 170).
            canvas.ClipRect(new SKRect(i * FrameWidth, 0, (i + 1) * FrameWidth, FrameHeight));
            canvas.Translate(i * FrameWidth + FrameWidth / 2f, GroundY);
            Draw(canvas, look, SheetOrder[i]);
            canvas.Restore();
        }
    }

    /// <summary>Head and shoulders in a round frame, for the journal and the tutorial.</summary>
    public static void DrawPortrait(SKCanvas canvas, CustomerLook look, int size)
    {
        // The background disc and the clip share the radius r - 4, so the customer can't spill
        // past the disc.
        float r = size / 2f;
        using (SKPaint bg = Paints.Fill(Palette.Mix(look.Accent, Palette.Cream, 0.7f))) canvas.DrawCircle(r, r, r - 4, bg);
        canvas.Save();
        using var clip = new SKPath();
        clip.AddCircle(r, r, r - 4);
        canvas.ClipPath(clip, antialias: true);
        float scale = size / 120f;
        // Puts the ground point far enough down for the head, centred 108 units above it, to sit
        // just over the middle. At size 120 the scale is 1, the ground is at y = 60 + 99.36 =
        // 159.36 and the head's centre at 51.36, so the lower body falls outside the clip.
        canvas.Translate(r, r + 108 * scale * 0.92f);
        canvas.Scale(scale);
        Draw(canvas, look, Pose.FrontIdle);
        canvas.Restore();
        using SKPaint ring = Paints.Stroke(Palette.Caramel, 8);
        // Drawn after Restore, so it is neither scaled nor clipped. A stroke 8 wide at radius r -
        // 6 covers r - 10 to r - 2 and so hides the clip's edge at r - 4.
        canvas.DrawCircle(r, r, r - 6, ring);
    }

    /// <summary>
    /// Expects the canvas origin to be at the customer's ground point already. The caller owns the
    /// clip; this method leaves the transform as it found it.
    /// </summary>
    public static void Draw(SKCanvas canvas, CustomerLook look, Pose pose)
    {
        bool back = pose is Pose.BackWalkA or Pose.BackWalkB or Pose.BackIdle;
        // A walk frame lifts one foot by 7, which also makes the sum of the lifts positive and so
        // raises the body by 3, since y runs down. In the idle and mood poses the lifts, the bob
        // and the swing are all 0.
        float leftLift = pose is Pose.FrontWalkA or Pose.BackWalkA ? 7 : 0;
        float rightLift = pose is Pose.FrontWalkB or Pose.BackWalkB ? 7 : 0;
        float bob = leftLift + rightLift > 0 ? -3 : 0;
        float swing = pose is Pose.FrontWalkA or Pose.BackWalkA ? 12 : pose is Pose.FrontWalkB or Pose.BackWalkB ? -12 : 0;

        // The shadow comes first and outside the bob, so it stays on the ground under everything
        // else while the body moves.
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.25f), 2.5f))
            canvas.DrawOval(new SKRect(-34, -6, 34, 5), shadow);

        // The canvas is not yet moved here, so the bob has to be passed in. From the back the same
        // parts are drawn after the arms, inside the moved canvas, and get 0 there, or they would
        // rise by 6 instead of 3.
        if (!back) BehindBody(canvas, look, bob);
        Foot(canvas, look, -14, leftLift);
        Foot(canvas, look, 14, rightLift);
        // The feet are painted before this move so that the bob does not shift them; body, arms,
        // scarf and head all rise together inside it.
        canvas.Save();
        canvas.Translate(0, bob);
        Body(canvas, look, back);
        Arm(canvas, look, -1, swing);
        Arm(canvas, look, 1, -swing);
        if (back) BehindBody(canvas, look, 0, inFront: true);
        if (look.Has(Extra.Scarf)) Scarf(canvas, look);
        Head(canvas, look, back, pose);
        canvas.Restore();
    }

    /// <summary>
    /// Patches recolour the limbs as well as the eyes: such a customer gets arms in the accent
    /// colour and feet in a darker shade of it, unless another rule in Arm or Foot takes over.
    /// </summary>
    private static SKColor Limb(CustomerLook look) => look.Has(Extra.Patches) ? look.Accent : look.Fur;

    /// <summary>Wings, tails and shells: behind the body seen from the front, over it seen from the back.</summary>
    private static void BehindBody(SKCanvas canvas, CustomerLook look, float bob, bool inFront = false)
    {
        canvas.Save();
        canvas.Translate(0, bob);
        if (look.Has(Extra.Wings))
        {
            // Only the moth has accent-coloured wings with a spot on each; any other winged animal
            // gets a slightly darker fur tone, so that the wing stands out from the body.
            SKColor wing = look.Animal == "moth" ? look.Accent : Palette.Darken(look.Fur, 0.1f);
            foreach (int side in new[] { -1, 1 })
            {
                using SKPath w = new();
                w.MoveTo(side * 14, -70);
                w.CubicTo(side * 62, -104, side * 66, -46, side * 22, -36);
                w.Close();
                Shapes.FillAndOutline(canvas, w, wing, Outline, Line);
                if (look.Animal == "moth")
                    Shapes.Blob(canvas, new SKPoint(side * 40, -62), 8, 8, Palette.Lighten(look.Fur, 0.4f), Outline, 2);
            }
        }
        if (look.Has(Extra.BushyTail))
        {
            using SKPath tail = new();
            tail.MoveTo(18, -26);
            tail.CubicTo(64, -30, 66, -96, 40, -104);
            tail.CubicTo(30, -80, 40, -54, 14, -46);
            tail.Close();
            Shapes.FillAndOutline(canvas, tail, look.Fur, Outline, Line);
            if (look.Animal == "fox")
            {
                using SKPath tip = Shapes.Circle(40, -98, 9);
                Shapes.FillAndOutline(canvas, tip, look.Accent, Outline, 2.5f);
            }
        }
        if (look.Has(Extra.RingTail))
        {
            // Four overlapping ovals climb from (36, -30) to (48, -69), alternating fur, accent,
            // fur, accent. They are 16 high but only 13 apart, so each covers the top of the one
            // below and no gap shows between the rings.
            for (int k = 0; k < 4; k++)
                Shapes.Blob(canvas, new SKPoint(36 + k * 4, -30 - k * 13), 9, 8, k % 2 == 0 ? look.Fur : look.Accent, Outline, 2.5f);
        }
        if (look.Has(Extra.Shell))
        {
            // Behind the body the shell is 72 wide against the body's 60, which leaves a rim of 6
            // on both sides. Seen from the back it lies over the body, a little narrower, and
            // carries the plate lines.
            SKRect shell = inFront ? new SKRect(-33, -88, 33, -16) : new SKRect(-36, -86, 36, -18);
            using SKPath s = Shapes.RoundRect(shell, 30);
            Shapes.FillAndOutline(canvas, s, look.Accent, Outline, Line);
            if (inFront)
            {
                using SKPaint plates = Paints.Stroke(Palette.Darken(look.Accent, 0.25f), 2.5f);
                canvas.DrawCircle(0, -52, 13, plates);
                canvas.DrawLine(-30, -52, -13, -52, plates);
                canvas.DrawLine(13, -52, 30, -52, plates);
            }
        }
        canvas.Restore();
    }

    private static void Foot(SKCanvas canvas, CustomerLook look, float x, float lift)
    {
        // Beaked customers get feet in the accent colour, the same as the beak, whatever their
        // limb colour. The oval's vertical radius is 7, so its centre at -7 makes an unlifted foot
        // touch y = 0.
        SKColor colour = look.Snout is Snout.Beak or Snout.LongBeak ? look.Accent : Palette.Darken(Limb(look), 0.08f);
        Shapes.Blob(canvas, new SKPoint(x, -7 - lift), 12, 7, colour, Outline, Line);
    }

    private static void Body(SKCanvas canvas, CustomerLook look, bool back)
    {
        using SKPath body = Shapes.Oval(0, -48, 30, 36);
        using (SKPaint fill = Shaded(look.Fur, 0, -48, 36)) canvas.DrawPath(body, fill);
        if (!back)
        {
            using SKPaint belly = Paints.Fill(look.Belly);
            canvas.DrawOval(new SKRect(-19, -68, 19, -18), belly);
        }
        if (look.Has(Extra.Spots))
        {
            using SKPaint spot = Paints.Fill(look.Accent);
            canvas.DrawOval(new SKRect(-28, -62, -14, -48), spot);
            canvas.DrawOval(new SKRect(14, -40, 27, -28), spot);
        }
        using SKPaint stroke = Paints.Stroke(Outline, Line);
        // The outline is stroked last, over the fill, the belly and the spots, so none of them can
        // cover its line. The spots are painted in the back view too, the belly is not.
        canvas.DrawPath(body, stroke);
    }

    private static void Arm(SKCanvas canvas, CustomerLook look, int side, float swing)
    {
        canvas.Save();
        canvas.Translate(side * 27, -66);
        // The turn is about the shoulder, because the canvas was moved there first. Draw passes
        // opposite swings, so the arms mirror each other: -14 and 14 degrees at rest, -2 and 2 in
        // the A frames, -26 and 26 in the B frames.
        canvas.RotateDegrees(side * 14 + swing);
        using SKPath arm = Shapes.Oval(side * 3, 12, 8, 15);
        SKColor colour = look.Has(Extra.Wings) && look.Animal == "parrot" ? Palette.Darken(look.Fur, 0.12f) : Limb(look);
        Shapes.FillAndOutline(canvas, arm, colour, Outline, Line);
        canvas.Restore();
    }

    /// <summary>
    /// Has to run before Head: the head's circle reaches down to y = -75 and covers the middle of
    /// the band, leaving its sides and the hanging end in sight.
    /// </summary>
    private static void Scarf(SKCanvas canvas, CustomerLook look)
    {
        using SKPath band = Shapes.RoundRect(new SKRect(-24, -86, 24, -74), 6);
        Shapes.FillAndOutline(canvas, band, look.Accent, Outline, 2.5f);
        using SKPath end = Shapes.RoundRect(new SKRect(8, -80, 18, -60), 4);
        Shapes.FillAndOutline(canvas, end, Palette.Darken(look.Accent, 0.1f), Outline, 2.5f);
    }

    /// <summary>
    /// Ears and face are placed relative to HeadY, but the portrait's 108, the scarf, the head spot
    /// and the hard hat use plain numbers. Moving the head means changing those too.
    /// </summary>
    private const float HeadY = -108, HeadR = 33;

    private static void Head(SKCanvas canvas, CustomerLook look, bool back, Pose pose)
    {
        // These ears go under the head so that its disc hides their inner parts; floppy ears and
        // the sheep's curls follow after the head's outline because they hang over it. The hat
        // comes after both and covers what it meets.
        EarsBehind(canvas, look);
        using SKPath head = Shapes.Circle(0, HeadY, HeadR);
        using (SKPaint fill = Shaded(look.Fur, 0, HeadY, HeadR)) canvas.DrawPath(head, fill);
        if (look.Has(Extra.Spots))
        {
            using SKPaint spot = Paints.Fill(look.Accent);
            canvas.DrawOval(new SKRect(8, -138, 28, -118), spot);
        }
        using (SKPaint stroke = Paints.Stroke(Outline, Line)) canvas.DrawPath(head, stroke);
        EarsOnTop(canvas, look);
        if (look.Has(Extra.HardHat))
        {
            using SKPath hat = new();
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 gives the
            // upper half of the oval. Its flat edge lies at y = -123, inside the brim's -126 to
            // -119, which hides the seam.
            hat.AddArc(new SKRect(-30, -146, 30, -100), 180, 180);
            hat.Close();
            Shapes.FillAndOutline(canvas, hat, look.Accent, Outline, Line);
            using SKPath brim = Shapes.RoundRect(new SKRect(-36, -126, 36, -119), 3);
            Shapes.FillAndOutline(canvas, brim, Palette.Darken(look.Accent, 0.1f), Outline, 2.5f);
        }
        if (!back) Face(canvas, look, pose);
    }

    /// <summary>
    /// Draws nothing for Ears.Floppy, which EarsOnTop handles, nor for a value without a case. The
    /// factor s of -1 and 1 mirrors each shape about the head's middle line.
    /// </summary>
    private static void EarsBehind(SKCanvas canvas, CustomerLook look)
    {
        SKColor ear = look.Has(Extra.Patches) ? look.Accent : look.Fur;
        SKColor inner = Palette.Mix(look.Fur, Palette.Strawberry, 0.4f);
        switch (look.Ears)
        {
            case Ears.Round:
                foreach (int s in new[] { -1, 1 })
                {
                    Shapes.Blob(canvas, new SKPoint(s * 24, HeadY - 24), 11, 11, ear, Outline, Line);
                    if (!look.Has(Extra.Patches)) Shapes.Blob(canvas, new SKPoint(s * 24, HeadY - 24), 5.5f, 5.5f, inner, inner, 0);
                }
                break;
            case Ears.Big:
                foreach (int s in new[] { -1, 1 })
                {
                    Shapes.Blob(canvas, new SKPoint(s * 30, HeadY - 16), 17, 16, look.Fur, Outline, Line);
                    Shapes.Blob(canvas, new SKPoint(s * 30, HeadY - 15), 9, 9, look.Belly, look.Belly, 0);
                }
                break;
            case Ears.Pointed:
            case Ears.Tufted:
                foreach (int s in new[] { -1, 1 })
                {
                    using SKPath p = new();
                    p.MoveTo(s * 10, HeadY - 28);
                    // Tufted ears differ from pointed ones only in this tip, 10 units higher; the
                    // inner triangle is the same for both.
                    p.LineTo(s * 28, HeadY - (look.Ears == Ears.Tufted ? 58 : 48));
                    p.LineTo(s * 31, HeadY - 14);
                    p.Close();
                    Shapes.FillAndOutline(canvas, p, ear, Outline, Line);
                    using SKPath q = new();
                    q.MoveTo(s * 15, HeadY - 27);
                    q.LineTo(s * 26, HeadY - 42);
                    q.LineTo(s * 27, HeadY - 22);
                    q.Close();
                    using SKPaint f = Paints.Fill(look.Animal == "raccoon" ? look.Belly : inner);
                    canvas.DrawPath(q, f);
                }
                break;
            case Ears.Horned:
                foreach (int s in new[] { -1, 1 })
                {
                    using SKPath horn = new();
                    horn.MoveTo(s * 12, HeadY - 28);
                    horn.QuadTo(s * 20, HeadY - 52, s * 26, HeadY - 44);
                    horn.LineTo(s * 22, HeadY - 26);
                    horn.Close();
                    Shapes.FillAndOutline(canvas, horn, Palette.Butter, Outline, 2.5f);
                    Shapes.Blob(canvas, new SKPoint(s * 36, HeadY - 10), 12, 7, look.Accent, Outline, Line);
                }
                break;
            case Ears.Antennae:
                foreach (int s in new[] { -1, 1 })
                {
                    using SKPaint stalk = Paints.Stroke(Outline, 3);
                    canvas.DrawLine(s * 8, HeadY - 30, s * 18, HeadY - 56, stalk);
                    Shapes.Blob(canvas, new SKPoint(s * 19, HeadY - 58), 6, 6, look.Accent, Outline, 2.5f);
                }
                break;
            case Ears.Crest:
                for (int k = -1; k <= 1; k++)
                {
                    using SKPath feather = Shapes.Oval(k * 8, HeadY - 36 - (k == 0 ? 4 : 0), 5, 12);
                    Shapes.FillAndOutline(canvas, feather, look.Accent, Outline, 2.5f);
                }
                break;
        }
    }

    private static void EarsOnTop(SKCanvas canvas, CustomerLook look)
    {
        // The sheep's curls below come after this return, so a sheep has them only if its ears are
        // floppy.
        if (look.Ears != Ears.Floppy) return;
        SKColor ear = look.Animal == "sheep" ? look.Belly : look.Accent;
        foreach (int s in new[] { -1, 1 })
        {
            using SKPath p = Shapes.Oval(s * 32, HeadY - 2, 9, 17);
            Shapes.FillAndOutline(canvas, p, ear, Outline, Line);
        }
        if (look.Animal == "sheep")
        {
            // The curls follow the head's curve: the middle one is at y = -138, the next two at
            // -135 and the outer two at -132.
            for (int k = -2; k <= 2; k++)
                Shapes.Blob(canvas, new SKPoint(k * 10, HeadY - 30 + Math.Abs(k) * 3), 9, 8, Palette.Flour, Outline, 2.5f);
        }
    }

    /// <summary>
    /// Paints from the skin outwards: patches, mask and cheeks first, then the eyes over them, then
    /// the tear, glasses, blush, snout and mouth. Called only for front views.
    /// </summary>
    private static void Face(SKCanvas canvas, CustomerLook look, Pose pose)
    {
        const float eyeY = HeadY - 2, eyeX = 12;
        if (look.Has(Extra.Patches))
            foreach (int s in new[] { -1, 1 })
            {
                canvas.Save();
                canvas.RotateDegrees(s * -20, s * eyeX, eyeY);
                using SKPaint patch = Paints.Fill(look.Accent);
                canvas.DrawOval(new SKRect(s * eyeX - 8, eyeY - 7, s * eyeX + 8, eyeY + 9), patch);
                canvas.Restore();
            }
        if (look.Has(Extra.Mask))
        {
            using SKPath mask = Shapes.RoundRect(new SKRect(-26, eyeY - 8, 26, eyeY + 8), 8);
            using SKPaint m = Paints.Fill(look.Accent);
            canvas.DrawPath(mask, m);
        }
        if (look.Has(Extra.Cheeks))
            foreach (int s in new[] { -1, 1 })
                Shapes.Blob(canvas, new SKPoint(s * 24, HeadY + 14), 13, 11, look.Belly, Outline, 2.5f);

        // Patches and mask put the accent colour behind the eyes, so the eyes turn light there and
        // the shine in them turns dark to match.
        bool light = look.Has(Extra.Patches) || look.Has(Extra.Mask);
        SKColor eyeColour = light ? Palette.Flour : Ink;
        foreach (int s in new[] { -1, 1 })
        {
            float x = s * eyeX;
            switch (pose)
            {
                case Pose.Happy:
                {
                    using SKPaint arc = Paints.Stroke(eyeColour, 3.5f);
                    using SKPath a = new();
                    // From 200 degrees a sweep of 140 passes 270, the top of the oval, so the
                    // closed eye arches upwards.
                    a.AddArc(new SKRect(x - 6, eyeY - 3, x + 6, eyeY + 7), 200, 140);
                    canvas.DrawPath(a, arc);
                    break;
                }
                case Pose.HeartBroken:
                {
                    using SKPaint lid = Paints.Stroke(eyeColour, 3.5f);
                    // The sign of s tilts the lids in opposite ways, with the inner ends 4 units
                    // higher: the left lid runs from y = -110 outside to -114 inside, the right
                    // one the other way round.
                    canvas.DrawLine(x - 6, eyeY - 2 + s * -2, x + 6, eyeY - 2 + s * 2, lid);
                    using SKPaint dot = Paints.Fill(eyeColour);
                    canvas.DrawCircle(x, eyeY + 3, 3, dot);
                    break;
                }
                default:
                {
                    using SKPaint dot = Paints.Fill(eyeColour);
                    canvas.DrawCircle(x, eyeY, 4.5f, dot);
                    using SKPaint shine = Paints.Fill(light ? Ink : Palette.Flour);
                    canvas.DrawCircle(x - 1.5f, eyeY - 1.5f, 1.5f, shine);
                    break;
                }
            }
        }
        if (pose == Pose.HeartBroken)
        {
            using SKPath tear = new();
            // A single tear, under the eye on the picture's left: it starts in a point at (-14,
            // -104) and rounds out at y = -94.
            tear.MoveTo(-eyeX - 2, eyeY + 6);
            tear.QuadTo(-eyeX - 7, eyeY + 15, -eyeX - 2, eyeY + 16);
            tear.QuadTo(-eyeX + 3, eyeY + 15, -eyeX - 2, eyeY + 6);
            Shapes.FillAndOutline(canvas, tear, Palette.Sky, Palette.Darken(Palette.Sky, 0.3f), 1.5f);
        }
        if (look.Has(Extra.Glasses))
        {
            using SKPaint frame = Paints.Stroke(look.Animal == "turtle" ? Palette.Cocoa : look.Accent, 2.5f);
            canvas.DrawCircle(-eyeX, eyeY, 8.5f, frame);
            canvas.DrawCircle(eyeX, eyeY, 8.5f, frame);
            canvas.DrawLine(-3.5f, eyeY, 3.5f, eyeY, frame);
        }
        using (SKPaint blush = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, pose == Pose.Happy ? 0.6f : 0.35f)))
        {
            canvas.DrawOval(new SKRect(-27, HeadY + 6, -17, HeadY + 12), blush);
            canvas.DrawOval(new SKRect(17, HeadY + 6, 27, HeadY + 12), blush);
        }
        SnoutAndMouth(canvas, look, pose);
    }

    /// <summary>
    /// Draws the snout and then, unless a beak or teeth take its place, the mouth for the pose. The
    /// two beak cases and the teeth return early, so on those customers the mood shows in the eyes
    /// and the blush alone.
    /// </summary>
    private static void SnoutAndMouth(SKCanvas canvas, CustomerLook look, Pose pose)
    {
        float y = HeadY + 12;
        switch (look.Snout)
        {
            case Snout.Muzzle:
            case Snout.Teeth:
                Shapes.Blob(canvas, new SKPoint(0, y), 12, 8.5f, look.Belly, Outline, 2);
                Shapes.Blob(canvas, new SKPoint(0, y - 4), 4.5f, 3.2f, Ink, Ink, 0);
                if (look.Snout == Snout.Teeth)
                {
                    using SKPath teeth = Shapes.RoundRect(new SKRect(-5, y + 4, 5, y + 12), 2);
                    Shapes.FillAndOutline(canvas, teeth, Palette.Flour, Outline, 2);
                }
                break;
            case Snout.Pig:
                Shapes.Blob(canvas, new SKPoint(0, y), 11, 8, Palette.Mix(look.Fur, Palette.Strawberry, 0.35f), Outline, 2.5f);
                using (SKPaint n = Paints.Fill(Palette.Darken(Palette.Strawberry, 0.35f)))
                {
                    canvas.DrawOval(new SKRect(-5, y - 2, -2, y + 3), n);
                    canvas.DrawOval(new SKRect(2, y - 2, 5, y + 3), n);
                }
                break;
            case Snout.Beak:
            {
                using SKPath beak = new();
                beak.MoveTo(-8, y - 6);
                beak.LineTo(8, y - 6);
                beak.LineTo(0, y + 8);
                beak.Close();
                Shapes.FillAndOutline(canvas, beak, look.Accent, Outline, 2.5f);
                return;
            }
            case Snout.LongBeak:
            {
                using SKPath beak = new();
                beak.MoveTo(-4, y - 6);
                beak.LineTo(4, y - 6);
                beak.LineTo(1.5f, y + 26);
                beak.LineTo(-1.5f, y + 26);
                beak.Close();
                Shapes.FillAndOutline(canvas, beak, look.Accent, Outline, 2.5f);
                return;
            }
            case Snout.None:
                // A customer without a snout still gets a mouth; the big dark nose is added only
                // together with big ears.
                if (look.Ears == Ears.Big) Shapes.Blob(canvas, new SKPoint(0, y - 4), 7, 9, Ink, Ink, 0);
                break;
        }
        if (look.Snout == Snout.Teeth) return;
        using SKPaint mouth = Paints.Stroke(Ink, 2.5f);
        using SKPath m = new();
        float my = y + 9;
        // As y runs down, a control point below the ends bends the line into a smile and one above
        // them into a frown. Happy goes from my - 1 to a control at my + 7, HeartBroken from my +
        // 3 to one at my - 3.
        if (pose == Pose.Happy) { m.MoveTo(-6, my - 1); m.QuadTo(0, my + 7, 6, my - 1); }
        else if (pose == Pose.HeartBroken) { m.MoveTo(-5, my + 3); m.QuadTo(0, my - 3, 5, my + 3); }
        else { m.MoveTo(-4, my); m.QuadTo(0, my + 3, 4, my); }
        canvas.DrawPath(m, mouth);
    }

    /// <summary>
    /// Light falls from the upper left: the gradient starts off-centre and reaches the plain colour
    /// at 55% of its radius. For the body, r = 36 puts the bright point at (-12.6, -62.4) and the
    /// plain colour 29.7 units from it. The caller disposes the paint.
    /// </summary>
    private static SKPaint Shaded(SKColor colour, float cx, float cy, float r) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
            [Palette.Lighten(colour, 0.35f), colour, Palette.Darken(colour, 0.08f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
    };
}
