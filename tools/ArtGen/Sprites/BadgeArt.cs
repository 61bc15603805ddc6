/*
 * Lists three sprites, each with the callback that paints it. Card is the common frame for both
 * language cards and takes a background pattern and an emblem as delegates, so another card needs
 * only a colour and two such methods. Marker draws a ring around the same Face rectangle, with a
 * tick badge on its corner. The emblems use fixed coordinates that fit between the top of Face and
 * the label band, so moving either rectangle means checking them too.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The two language cards of the first run and the marker for the chosen one. All three share one canvas,
/// so the marker drawn in the same box as a card rings it exactly. The game writes the language name in the
/// pale label band; the cards themselves carry no letters.
/// </summary>
public static class BadgeArt
{
    public const int Width = 360, Height = 240;

    /// <summary>
    /// Shared by Card and Marker, so a change moves both; its middle, x = 180, is also written into
    /// the emblems as cx.
    /// </summary>
    public static readonly SKRect Face = new(22, 18, 338, 212);

    /// <summary>Where the game writes the language name.</summary>
    public static readonly SKRect LabelBand = new(46, 146, 314, 196);

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/flag_en.png", Width, Height, c => Card(c, Palette.Sky, Stripes, TeaCup));
        yield return new SpriteEntry("ui/flag_zh.png", Width, Height, c => Card(c, Palette.Strawberry, Dots, Blossom));
        yield return new SpriteEntry("ui/select_marker.png", Width, Height, Marker);
    }

    private static void Card(SKCanvas c, SKColor fill, Action<SKCanvas, SKColor> pattern, Action<SKCanvas, SKColor> emblem)
    {
        SKColor edge = Palette.Darken(fill, 0.25f);
        Shapes.Card(c, Face, 30, fill, edge, 6, shadowDrop: 8, shadowBlur: 5);
        c.Save();
        // Keeps the pattern off the border: the inset of 6 matches the border width, and the
        // radius drops from 30 to 24 to stay concentric. The clip must be lifted before the band
        // and emblem are drawn.
        using (SKPath clip = Shapes.RoundRect(Shapes.Inset(Face, 6), 24)) c.ClipPath(clip, antialias: true);
        pattern(c, fill);
        c.Restore();
        using (SKPaint band = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.9f))) c.DrawRoundRect(LabelBand, 22, 22, band);
        using (SKPaint bandEdge = Paints.Stroke(Palette.WithAlpha(edge, 0.5f), 3)) c.DrawRoundRect(LabelBand, 22, 22, bandEdge);
        emblem(c, edge);
    }

    private static void Stripes(SKCanvas c, SKColor fill)
    {
        using SKPaint stripe = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.16f), 14);
        // Each line climbs at 45 degrees, moving right by the full height, so the run starts left
        // of the canvas. The first, from x = -200, reaches the top at 40 and passes through Face's
        // top left corner.
        for (float x = -200; x < Width + 200; x += 44) c.DrawLine(x, Height, x + Height, 0, stripe);
    }

    private static void Dots(SKCanvas c, SKColor fill)
    {
        using SKPaint dot = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.2f));
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 16; col++)
                c.DrawCircle(col * 28 + (row % 2) * 14, row * 24, 4, dot);
    }

    private static void TeaCup(SKCanvas c, SKColor edge)
    {
        const float cx = 180, top = 58;
        using (SKPaint steam = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.9f), 5))
        {
            foreach (float x in new[] { cx - 16, cx + 12 })
            {
                using var s = new SKPath();
                s.MoveTo(x, top - 6);
                // The control points pull to opposite sides, which gives the wisp its S shape.
                s.CubicTo(x - 12, top - 16, x + 12, top - 24, x, top - 36);
                c.DrawPath(s, steam);
            }
        }
        // Saucer and handle come before the cup, which then hides the parts behind it. The
        // saucer's lower edge is at y = 143, just above the label band at 146.
        using (SKPath saucer = Shapes.Oval(cx, top + 74, 62, 11)) Shapes.FillAndOutline(c, saucer, Palette.Flour, edge, 5);
        using (SKPath handle = Shapes.Oval(cx + 44, top + 30, 16, 14))
        {
            using SKPaint ring = Paints.Stroke(edge, 15);
            // A 15 px stroke under a 6 px one leaves 4.5 px of outline on both sides of the
            // handle.
            c.DrawPath(handle, ring);
            using SKPaint inner = Paints.Stroke(Palette.Flour, 6);
            c.DrawPath(handle, inner);
        }
        using var cup = new SKPath();
        cup.MoveTo(cx - 48, top);
        cup.LineTo(cx + 48, top);
        cup.CubicTo(cx + 48, top + 44, cx + 30, top + 70, cx, top + 70);
        cup.CubicTo(cx - 30, top + 70, cx - 48, top + 44, cx - 48, top);
        cup.Close();
        Shapes.FillAndOutline(c, cup, Palette.Flour, edge, 5);
        using SKPaint band = Paints.Stroke(Palette.Strawberry, 6);
        c.DrawLine(cx - 40, top + 20, cx + 40, top + 20, band);
        using SKPaint heart = Paints.Fill(Palette.Strawberry);
        c.DrawCircle(cx, top + 42, 7, heart);
    }

    private static void Blossom(SKCanvas c, SKColor edge)
    {
        const float cx = 180, cy = 84;
        // Spread into an array at once: a lazy query would build new paths on each pass, and the
        // ones disposed below would not be the ones joined.
        SKPath[] petals = [.. Enumerable.Range(0, 5).Select(i =>
        {
            // Starts at the top, as y grows downwards, and steps a fifth of a turn. Neighbouring
            // centres are about 35 px apart, less than two radii of 24, so the petals overlap and
            // join into one outline.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            return Shapes.Circle(cx + 30 * MathF.Cos(a), cy + 30 * MathF.Sin(a), 24);
        })];
        using SKPath flower = Shapes.Union(petals);
        foreach (SKPath p in petals) p.Dispose();
        Shapes.FillAndOutline(c, flower, Palette.Flour, edge, 5);
        using (SKPaint vein = Paints.Stroke(Palette.WithAlpha(Palette.Strawberry, 0.7f), 3))
            for (int i = 0; i < 5; i++)
            {
                float a = -MathF.PI / 2 + i * MathF.Tau / 5;
                c.DrawLine(cx + 14 * MathF.Cos(a), cy + 14 * MathF.Sin(a), cx + 34 * MathF.Cos(a), cy + 34 * MathF.Sin(a), vein);
            }
        using SKPath heart = Shapes.Circle(cx, cy, 13);
        // Painted last to cover the inner ends of the veins and the small gap, about 8 px from the
        // centre at most, where the petals do not meet.
        Shapes.FillAndOutline(c, heart, Palette.Butter, Palette.Darken(Palette.Butter, 0.3f), 4);
    }

    private static void Marker(SKCanvas c)
    {
        SKColor ring = Palette.Mint, ringEdge = Palette.Darken(Palette.Mint, 0.28f);
        // A negative inset grows the rectangle by 9, and the radius grows with it from 30 to 39.
        // The 14 px ring then ends 2 px outside Face and leaves the card uncovered.
        SKRect r = Shapes.Inset(Face, -9);
        using (SKPaint glow = Paints.Shadow(Palette.WithAlpha(Palette.Butter, 0.9f), 6))
        {
            // Stroked rather than filled, so the glow follows the ring and the middle stays
            // transparent.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 14;
            c.DrawRoundRect(r, 39, 39, glow);
        }
        using (SKPaint outer = Paints.Stroke(ringEdge, 14)) c.DrawRoundRect(r, 39, 39, outer);
        // Narrower than the stroke beneath, leaving a 3 px dark edge on either side.
        using (SKPaint inner = Paints.Stroke(ring, 8)) c.DrawRoundRect(r, 39, 39, inner);

        // The tick badge sits on the top right corner of the ring.
        var centre = new SKPoint(322, 34);
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.35f), 3)) c.DrawCircle(centre.X, centre.Y + 4, 27, shadow);
        SKRect disc = new(centre.X - 27, centre.Y - 27, centre.X + 27, centre.Y + 27);
        // A radius of half the side turns the card into a disc; its own shadow is set to zero
        // because the one above has already been drawn.
        Shapes.Card(c, disc, 27, ring, ringEdge, 5, shadowDrop: 0, shadowBlur: 0);
        using var tick = new SKPath();
        tick.MoveTo(centre.X - 13, centre.Y + 1);
        tick.LineTo(centre.X - 4, centre.Y + 10);
        tick.LineTo(centre.X + 14, centre.Y - 9);
        using SKPaint mark = Paints.Stroke(SKColors.White, 8);
        c.DrawPath(tick, mark);
    }
}
