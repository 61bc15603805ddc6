/*
 * Draws a head-and-shoulders portrait for each row of Looks. All turns the rows into numbered
 * sprite entries, and Draw later builds the picture from a row's two colours and two choice
 * numbers. Draw works from back to front: shoulders, ears, head, face and finally the extra, so
 * later shapes hide the inner edges of earlier ones.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Home;

/// <summary>
/// The journal's own portraits of the seventeen customers, head and shoulders, each with its colour,
/// ears or hair and a hat or bow; the journal takes the customers' art instead once it exists.
/// </summary>
public static class PortraitArt
{
    public const int Size = 300;

    /// <summary>
    /// The row's position gives the file number, row 0 being portrait_1, so new rows belong at the
    /// end unless portraits may be renumbered. The colours must be text that SKColor.Parse accepts;
    /// a bad one throws when that portrait is drawn, not when it is listed.
    /// </summary>
    private static readonly (string fur, string shirt, int ears, int extra)[] Looks =
    [
        ("#F2D7B6", "#F07A94", 0, 0), ("#FFFFFF", "#78BEE0", 1, 1), ("#E8A25C", "#7FCBA4", 2, 2), ("#C9B8A6", "#F6D365", 1, 3),
        ("#8A5A3A", "#D9485F", 0, 1), ("#F7E3C8", "#B18CD9", 3, 0), ("#D8C7E8", "#7FCBA4", 2, 3), ("#F6D365", "#E8A25C", 0, 2),
        ("#B86B34", "#78BEE0", 1, 0), ("#9E9E9E", "#F07A94", 3, 1), ("#F07A94", "#FFF4E0", 2, 0), ("#7FCBA4", "#F6D365", 0, 3),
        ("#5A3A22", "#F6D365", 1, 2), ("#FFE9D6", "#D9485F", 3, 2), ("#A7C7E7", "#E8A25C", 2, 1), ("#E7C59B", "#7FCBA4", 1, 3),
        ("#C48E5C", "#B18CD9", 0, 0),
    ];

    public static IEnumerable<SpriteEntry> All()
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            // Without this copy, a callback run after the loop would see i equal to Looks.Length
            // and index past the end of the array.
            int k = i;
            yield return new SpriteEntry($"home/portrait_{i + 1}.png", Size, Size, c => Draw(c, Looks[k]));
        }
    }

    private static void Draw(SKCanvas c, (string fur, string shirt, int ears, int extra) look)
    {
        SKColor fur = SKColor.Parse(look.fur), shirt = SKColor.Parse(look.shirt);
        SKColor edge = Palette.Darken(fur, 0.4f);
        using (var shoulders = new SKPath())
        {
            shoulders.MoveTo(40, 300);
            shoulders.CubicTo(40, 230, 90, 210, 150, 210);
            shoulders.CubicTo(210, 210, 260, 230, 260, 300);
            shoulders.Close();
            Shapes.FillAndOutline(c, shoulders, shirt, Palette.Darken(shirt, 0.35f), 6);
        }
        // Moves the head, face and glasses together; the ears, bow, cap and shoulders have fixed
        // heights and would have to be moved separately.
        float cy = 140;
        // The ears come before the head, whose outline then covers their inner parts.
        switch (look.ears)
        {
            case 0: // round ears
                Shapes.Blob(c, new SKPoint(82, 80), 30, 30, fur, edge, 6);
                Shapes.Blob(c, new SKPoint(218, 80), 30, 30, fur, edge, 6);
                break;
            case 1: // long ears
                Shapes.Blob(c, new SKPoint(106, 50), 20, 50, fur, edge, 6);
                Shapes.Blob(c, new SKPoint(194, 50), 20, 50, fur, edge, 6);
                break;
            case 2: // pointed ears
                foreach (float x in new[] { 86f, 214f })
                {
                    using var ear = new SKPath();
                    ear.MoveTo(x - 30, 110);
                    // Tips lean 6 px outwards: the left ear, centred on 86, peaks at 80 and the
                    // right one, on 214, peaks at 220.
                    ear.LineTo(x + (x < 150 ? -6 : 6), 36);
                    ear.LineTo(x + 30, 100);
                    ear.Close();
                    Shapes.FillAndOutline(c, ear, fur, edge, 6);
                }
                break;
            // Also catches any number other than 0 to 2. These ears are centred near the head's
            // sides at 66 and 234, so only their outer part stays visible.
            default: // floppy ears
                Shapes.Blob(c, new SKPoint(70, 140), 24, 46, Palette.Darken(fur, 0.15f), edge, 6);
                Shapes.Blob(c, new SKPoint(230, 140), 24, 46, Palette.Darken(fur, 0.15f), edge, 6);
                break;
        }
        Shapes.Blob(c, new SKPoint(150, cy), 84, 78, fur, edge, 6);
        Shapes.Blob(c, new SKPoint(150, cy + 30), 40, 28, Palette.Lighten(fur, 0.45f), Palette.Darken(fur, 0.2f), 3);
        using (SKPaint ink = Paints.Fill(Palette.Ink))
        {
            c.DrawOval(new SKRect(112, cy - 16, 130, cy + 6), ink);
            c.DrawOval(new SKRect(170, cy - 16, 188, cy + 6), ink);
            c.DrawOval(new SKRect(142, cy + 18, 158, cy + 30), ink);
        }
        // Both glints sit 3 px left of their eye's centre, so the light seems to come from one
        // side.
        using (SKPaint glint = Paints.Fill(SKColors.White)) { c.DrawCircle(118, cy - 9, 4, glint); c.DrawCircle(176, cy - 9, 4, glint); }
        using (SKPaint cheek = Paints.Fill(Palette.WithAlpha(Palette.Strawberry, 0.45f)))
        {
            c.DrawOval(new SKRect(90, cy + 14, 114, cy + 28), cheek);
            c.DrawOval(new SKRect(186, cy + 14, 210, cy + 28), cheek);
        }
        // Drawn last to lie over the fur and eyes. 0, like any number without a case, adds
        // nothing.
        switch (look.extra)
        {
            case 1: // a bow
                Shapes.Blob(c, new SKPoint(196, 74), 20, 14, Palette.Berry, Palette.Darken(Palette.Berry, 0.35f), 4);
                Shapes.Blob(c, new SKPoint(228, 66), 20, 14, Palette.Berry, Palette.Darken(Palette.Berry, 0.35f), 4);
                break;
            case 2: // a little cap
                Shapes.Card(c, new SKRect(100, 50, 200, 84), 16, shirt, Palette.Darken(shirt, 0.35f), 5, 0, 0);
                break;
            case 3: // glasses
                using (SKPaint rim = Paints.Stroke(Palette.Cocoa, 5))
                {
                    // The rims share the eyes' centres, 121 and 179. With a radius of 20 their
                    // inner edges are at 141 and 159, exactly where the bridge starts and ends.
                    c.DrawCircle(121, cy - 5, 20, rim);
                    c.DrawCircle(179, cy - 5, 20, rim);
                    c.DrawLine(141, cy - 5, 159, cy - 5, rim);
                }
                break;
        }
    }
}
