/*
 * Turns a MascotPose into vector drawing on a Skia canvas. Draw sets up the ground-based
 * coordinates, then paints back to front: shadow, body and apron, feet, arms, head. Body parts are
 * placed from bodyTop and face parts from the head centre, so a change in lift or stretch carries
 * everything above it along. Furry parts go through Shaded, which fills with a lit gradient and
 * then outlines. There is no state between calls, but each Save must be matched by its Restore or
 * later parts inherit the wrong transform.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// Draws the bakery's bear cub from circles and ellipses. The figure is laid out around its ground point
/// (0, 0) with y down; <see cref="Draw"/> places that point at the bottom centre of the frame so all
/// frames line up.
/// </summary>
public static class MascotPainter
{
    /// <summary>
    /// MascotSprites uses this for both sides of the image, and Draw centres the figure on half of
    /// it, so the two stay in step.
    /// </summary>
    public const int FrameSize = 256;

    /// <summary>Pixels from the top of the frame to the ground line the feet stand on.</summary>
    public const int GroundY = 248;

    /// <summary>
    /// Applies to stroke widths as well as positions: an outline of 5 comes out 4.25 pixels wide.
    /// </summary>
    private const float Scale = 0.85f;
    private const float Line = 5f;
    private const float ArmRadius = 16f;
    /// <summary>
    /// Measured from the shoulder to where the rounded tip begins; the arm reaches ArmRadius
    /// further, 54 in all at rest.
    /// </summary>
    private const float ArmLength = 38f;

    /// <summary>
    /// At rest the body top is at -118, the head centre at -150 and the hat's top at -273. Scaled
    /// by 0.85 that is 232 pixels above the ground line, leaving about 16 above the hat for lift,
    /// stretch and outline.
    /// </summary>
    public static void Draw(SKCanvas canvas, MascotPose pose)
    {
        canvas.Save();
        canvas.Translate(FrameSize / 2f, GroundY);
        canvas.Scale(Scale);
        GroundShadow(canvas, pose);

        canvas.Save();
        canvas.Translate(0, -pose.Lift);
        // The pivot lies 20 above the raised ground point. With y down, Skia turns clockwise for
        // positive angles, so a positive lean goes to the right.
        canvas.RotateDegrees(pose.Lean, 0, -20);
        float bodyRy = 54f * pose.BodyStretch;
        // Gives back part of the lift, so the hem rises by 0.6 of it and the body stays close to
        // the feet. With Lift 5 the hem is at -8 here and at -13 after the shift, 3 above its
        // resting -10.
        float bodyBottom = -10f + pose.Lift * 0.4f;
        // Measured up from the hem, so a breath pushes the top up instead of swelling both ways. A
        // stretch of 1.036 adds about 3.9 to the height, and shoulders and head follow.
        float bodyTop = bodyBottom - 2 * bodyRy;
        Body(canvas, bodyTop, bodyRy);
        Apron(canvas, bodyTop, bodyRy);
        canvas.Restore();

        // Feet stay planted while the body bobs above them; drawn over the body's hem so a step reads.
        Foot(canvas, -26, pose.LeftFootLift);
        Foot(canvas, 26, pose.RightFootLift);

        // The Restore before the feet dropped the lift and lean. The same two transforms must be
        // applied again, with equal values, or arms and head come away from the body.
        canvas.Save();
        canvas.Translate(0, -pose.Lift);
        canvas.RotateDegrees(pose.Lean, 0, -20);
        SKPoint leftShoulder = new(-43, bodyTop + 36);
        SKPoint rightShoulder = new(43, bodyTop + 36);
        Arm(canvas, leftShoulder, -1, pose.LeftArm, 1f);
        Arm(canvas, rightShoulder, 1, pose.RightArm, pose.RightArmReach);
        float headY = bodyTop - 32;
        // Set after the arms are drawn, so the tilt turns the head alone. The head's lower edge
        // reaches 28 below bodyTop, which hides the pivot and keeps the neck covered.
        canvas.RotateDegrees(pose.HeadTilt, 0, bodyTop + 10);
        Head(canvas, headY, pose);
        canvas.Restore();

        canvas.Restore();
    }

    private static void GroundShadow(SKCanvas canvas, MascotPose pose)
    {
        // Narrows the shadow as the bear rises: Lift 5 gives 0.94, a half width of about 60
        // instead of 64. It is drawn before the lift is applied, so it stays on the ground.
        float shrink = 1f - pose.Lift * 0.012f;
        using SKPaint p = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.22f), 3f);
        canvas.DrawOval(new SKRect(-64 * shrink, -8, 64 * shrink, 6), p);
    }

    /// <summary>Fur lit from the top left: pale toward the light, a touch deeper at the far edge.</summary>
    private static SKPaint FurPaint(float cx, float cy, float r) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(
            new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.45f,
            [Palette.Lighten(Palette.Fur, 0.45f), Palette.Fur, Palette.Darken(Palette.Fur, 0.07f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The bounds serve the gradient alone, with half their longer side as its radius; the shape
    /// comes from the path. Both must be in the same local coordinates, and under a rotated canvas
    /// the light turns with the shape.
    /// </summary>
    private static void Shaded(SKCanvas canvas, SKPath path, SKRect bounds, float line)
    {
        using (SKPaint fill = FurPaint(bounds.MidX, bounds.MidY, Math.Max(bounds.Width, bounds.Height) / 2))
            canvas.DrawPath(path, fill);
        using SKPaint stroke = Paints.Stroke(Palette.Cocoa, line);
        canvas.DrawPath(path, stroke);
    }

    private static void Body(SKCanvas canvas, float top, float ry)
    {
        using SKPath body = Shapes.Oval(0, top + ry, 61, ry);
        Shaded(canvas, body, body.Bounds, Line);
    }

    /// <summary>
    /// Builds the apron as one path, so fill and outline show no seam between bib and skirt.
    /// Offsets count down from bodyTop and do not scale with the stretch; the skirt's lower curve
    /// alone follows bodyRy.
    /// </summary>
    private static void Apron(SKCanvas canvas, float bodyTop, float bodyRy)
    {
        float cy = bodyTop + bodyRy;
        using SKPath inner = Shapes.Oval(0, cy, 55, bodyRy - 6);
        using var below = new SKPath();
        // Wider than the oval and 10 deeper than the hem, so just its top edge cuts, giving the
        // skirt a straight waist at bodyTop + 48. The bib runs down to 58 and overlaps it by 10.
        below.AddRect(new SKRect(-70, bodyTop + 48, 70, bodyTop + 2 * bodyRy + 10));
        using SKPath skirt = inner.Op(below, SKPathOp.Intersect) ?? new SKPath();
        using SKPath bib = Shapes.RoundRect(new SKRect(-27, bodyTop + 20, 27, bodyTop + 58), 9);
        using SKPath apron = Shapes.Union(skirt, bib);

        // Drawn before the apron fill, which hides the lower strap ends behind the bib's top edge.
        using (var strap = Paints.Stroke(Palette.Crust, 5))
        {
            canvas.DrawLine(-22, bodyTop + 24, -38, bodyTop + 4, strap);
            canvas.DrawLine(22, bodyTop + 24, 38, bodyTop + 4, strap);
        }
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-40, bodyTop + 20), new SKPoint(40, bodyTop + 2 * bodyRy),
                [Palette.Lighten(Palette.Caramel, 0.22f), Palette.Caramel, Palette.Darken(Palette.Caramel, 0.06f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(apron, fill);
        using (var edge = Paints.Stroke(Palette.Crust, 4)) canvas.DrawPath(apron, edge);

        // Waist tie and pocket: the two details that make it read as an apron rather than a belly patch.
        using (var tie = Paints.Stroke(Palette.Darken(Palette.Caramel, 0.12f), 5))
            canvas.DrawLine(-44, bodyTop + 56, 44, bodyTop + 56, tie);
        SKRect pocket = new(-17, bodyTop + 70, 17, bodyTop + 88);
        using (var pf = Paints.Fill(Palette.Darken(Palette.Caramel, 0.05f))) canvas.DrawRoundRect(pocket, 6, 6, pf);
        using (var ps = Paints.Stroke(Palette.Crust, 3)) canvas.DrawRoundRect(pocket, 6, 6, ps);
        using SKPaint stitch = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.7f), 2);
        // Four on and four off along a line of 22 gives three dashes.
        stitch.PathEffect = SKPathEffect.CreateDash([4, 4], 0);
        canvas.DrawLine(-11, bodyTop + 75, 11, bodyTop + 75, stitch);
    }

    /// <summary>
    /// The oval is 13.5 high on each side of a centre at -13, so a planted sole just crosses the
    /// ground line. A lift of 12 moves the centre to -25, and the pad goes with it.
    /// </summary>
    private static void Foot(SKCanvas canvas, float x, float lift)
    {
        float cy = -13 - lift;
        using SKPath foot = Shapes.Oval(x, cy, 23, 13.5f);
        Shaded(canvas, foot, foot.Bounds, 4.5f);
        using SKPaint pad = Paints.Fill(Palette.Mix(Palette.Fur, Palette.Strawberry, 0.35f));
        canvas.DrawOval(new SKRect(x - 9, cy + 1, x + 9, cy + 9), pad);
    }

    private static void Arm(SKCanvas canvas, SKPoint shoulder, int side, float angle, float reach)
    {
        canvas.Save();
        canvas.Translate(shoulder.X, shoulder.Y);
        // The arm is drawn hanging down from the origin, so the sign of side makes a positive
        // angle swing either arm outwards. For side 1, 90 degrees becomes -90 and points right.
        canvas.RotateDegrees(-side * angle);
        // Reach lengthens the arm without thickening it. At 1.12 the length is 42.56, and the paw
        // pad follows because it is placed from length.
        float length = ArmLength * reach;
        SKRect arm = new(-ArmRadius, -10, ArmRadius, length + ArmRadius);
        using SKPath path = Shapes.RoundRect(arm, ArmRadius);
        Shaded(canvas, path, arm, 4.5f);
        // A paw pad at the tip; it shows when the arm is raised or held out.
        using SKPaint pad = Paints.Fill(Palette.Mix(Palette.Fur, Palette.Strawberry, 0.35f));
        canvas.DrawOval(new SKRect(-7, length + 2, 7, length + 11), pad);
        canvas.Restore();
    }

    /// <summary>
    /// Order matters: the head circle covers the inner parts of the ears, the muzzle goes over the
    /// face before the nose and mouth, and the hat comes last to cover the forehead.
    /// </summary>
    private static void Head(SKCanvas canvas, float hc, MascotPose pose)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath ear = Shapes.Circle(side * 54, hc - 46, 21);
            Shaded(canvas, ear, ear.Bounds, Line);
            using SKPaint inner = Paints.Fill(Palette.Mix(Palette.Fur, Palette.Strawberry, 0.45f));
            canvas.DrawCircle(side * 56, hc - 44, 11, inner);
        }

        using (SKPath head = Shapes.Circle(0, hc, 60)) Shaded(canvas, head, head.Bounds, Line);

        using (SKPaint cheek = Paints.Shadow(Palette.WithAlpha(Palette.Strawberry, 0.6f), 1.5f))
        {
            canvas.DrawOval(new SKRect(-52, hc + 17, -28, hc + 32), cheek);
            canvas.DrawOval(new SKRect(28, hc + 17, 52, hc + 32), cheek);
        }

        Eyes(canvas, hc, pose.EyesClosed);

        using (SKPath muzzle = Shapes.Oval(0, hc + 27, 25, 18))
            Shapes.FillAndOutline(canvas, muzzle, Palette.Mix(Palette.Flour, Palette.Fur, 0.25f), Palette.WithAlpha(Palette.Cocoa, 0.55f), 3);
        using (SKPaint nose = Paints.Fill(Palette.Ink)) canvas.DrawOval(new SKRect(-9, hc + 14, 9, hc + 26), nose);
        using (SKPaint glint = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.75f))) canvas.DrawOval(new SKRect(-5, hc + 16, 0, hc + 19.5f), glint);
        Mouth(canvas, hc, pose.MouthOpen);

        Hat(canvas, hc);
    }

    /// <summary>
    /// The catchlight offsets are not multiplied by side, so both eyes show the same reflection
    /// rather than a mirrored pair.
    /// </summary>
    private static void Eyes(SKCanvas canvas, float hc, bool closed)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * 23, y = hc + 2;
            if (closed)
            {
                using var lid = new SKPath();
                lid.MoveTo(x - 10, y + 1);
                // The control point pulls the lid down to y + 5 at its middle, giving a downward
                // curve.
                lid.QuadTo(x, y + 9, x + 10, y + 1);
                using SKPaint stroke = Paints.Stroke(Palette.Ink, 4.5f);
                canvas.DrawPath(lid, stroke);
                continue;
            }
            using (SKPaint eye = Paints.Fill(Palette.Ink)) canvas.DrawOval(new SKRect(x - 10, y - 13, x + 10, y + 13), eye);
            using SKPaint white = Paints.Fill(SKColors.White);
            canvas.DrawCircle(x + 3.5f, y - 5, 4.2f, white);
            canvas.DrawCircle(x - 3.5f, y + 6, 1.9f, white);
        }
    }

    private static void Mouth(SKCanvas canvas, float hc, bool open)
    {
        using SKPaint line = Paints.Stroke(Palette.Ink, 3);
        // Shared by both mouths; it ends at hc + 30, where the two halves of the closed smile
        // meet.
        canvas.DrawLine(0, hc + 25, 0, hc + 30, line);
        if (open)
        {
            using var m = new SKPath();
            m.MoveTo(-9, hc + 31);
            m.QuadTo(0, hc + 46, 9, hc + 31);
            m.Close();
            using (SKPaint inside = Paints.Fill(Palette.Mix(Palette.Berry, Palette.Ink, 0.45f))) canvas.DrawPath(m, inside);
            canvas.Save();
            // The opening reaches down to hc + 38.5 at its lowest, while the tongue oval runs from
            // 36 to 46, so without the clip it would hang over the chin.
            canvas.ClipPath(m, antialias: true);
            using (SKPaint tongue = Paints.Fill(Palette.Strawberry)) canvas.DrawOval(new SKRect(-6, hc + 36, 6, hc + 46), tongue);
            canvas.Restore();
            using SKPaint rim = Paints.Stroke(Palette.Ink, 2.5f);
            // Stroked after the Restore, since the clip would cut away the outer half of the line.
            // It also covers the tongue's cut edge.
            canvas.DrawPath(m, rim);
            return;
        }
        using var w = new SKPath();
        w.MoveTo(-10, hc + 29);
        w.QuadTo(-5, hc + 36, 0, hc + 30);
        w.QuadTo(5, hc + 36, 10, hc + 29);
        canvas.DrawPath(w, line);
    }

    private static void Hat(SKCanvas canvas, float hc)
    {
        // The band overlaps the bottom 8 units of the puffs' base and the top 20 of the head, so
        // drawing it last hides both joins.
        SKRect band = new(-47, hc - 68, 47, hc - 40);
        using SKPath puffs = Shapes.Union(
            Shapes.Circle(-31, hc - 82, 24),
            Shapes.Circle(0, hc - 95, 28),
            Shapes.Circle(31, hc - 82, 24),
            Shapes.RoundRect(new SKRect(-40, hc - 90, 40, hc - 60), 6));
        using (var top = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-18, hc - 108), 80,
                [SKColors.White, Palette.Flour, Palette.Mix(Palette.Flour, Palette.Cream, 0.9f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(puffs, top);
        using (SKPaint outline = Paints.Stroke(Palette.Cocoa, Line)) canvas.DrawPath(puffs, outline);

        // Folds between the puffs, so the toque looks soft rather than like three balls.
        using (SKPaint fold = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.35f), 3))
        {
            canvas.DrawLine(-14, hc - 74, -16, hc - 88, fold);
            canvas.DrawLine(14, hc - 74, 16, hc - 88, fold);
        }

        using SKPath bandPath = Shapes.RoundRect(band, 9);
        Shapes.FillAndOutline(canvas, bandPath, Palette.Mix(Palette.Flour, Palette.Cream, 0.7f), Palette.Cocoa, Line);
        using SKPaint pleat = Paints.Stroke(Palette.WithAlpha(Palette.Cocoa, 0.18f), 2.5f);
        // Pleats stand at -32, -16, 0, 16 and 32, inside the band's half width of 47.
        for (int i = -2; i <= 2; i++) canvas.DrawLine(i * 16, hc - 63, i * 16, hc - 45, pleat);
    }
}
