/*
 * Describes five place buttons and a badge as sprite entries whose drawing runs when an entry's
 * callback is invoked. Button paints the shared card, disc and caption band and calls the emblem
 * painter between disc and band. The emblem painters use fixed card coordinates, with Fill,
 * FillPath and Leaf as their small building blocks.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The place buttons of every scene's navigation column and the badge that lights on them. Each button is a
/// caramel card with the place's emblem in its upper part; the game writes the caption in the pale band below.
/// Drawn at twice the 105x95 size the scenes show them at.
/// </summary>
public static class NavigationArt
{
    public const int Width = 210, Height = 190, BadgeSize = 64;

    /// <summary>
    /// Leaves 12 units free at the bottom of the image, room for the shadow dropped by 6.
    /// </summary>
    private static readonly SKRect Face = new(8, 6, 202, 178);
    private static readonly SKRect CaptionBand = new(22, 128, 188, 168);
    /// <summary>
    /// Places the disc alone. The emblems have their own literal coordinates around this point, so
    /// moving it means moving them too. With radius 46 and half its edge, the disc ends at 120, 8
    /// above the caption band.
    /// </summary>
    private static readonly SKPoint Emblem = new(105, 72);

    public static IEnumerable<SpriteEntry> All()
    {
        yield return Button("home", Palette.Sky, House);
        yield return Button("farm", Palette.Mint, Sprout);
        yield return Button("market", Palette.Strawberry, Stall);
        yield return Button("bakery", Palette.Caramel, Bread);
        yield return Button("pantry", Palette.Butter, Jar);
        yield return new SpriteEntry("ui/nav_badge.png", BadgeSize, BadgeSize, Badge);
    }

    /// <summary>
    /// The accent colours the disc and is passed on to the emblem, which may ignore it. The place
    /// name goes into the file name.
    /// </summary>
    private static SpriteEntry Button(string place, SKColor accent, Action<SKCanvas, SKColor> emblem) =>
        new($"ui/nav_{place}.png", Width, Height, c =>
        {
            Shapes.Card(c, Face, 26, Palette.Cream, Palette.Crust, 6, shadowDrop: 6, shadowBlur: 4);
            using (SKPaint disc = Paints.Fill(Palette.Lighten(accent, 0.45f))) c.DrawCircle(Emblem, 46, disc);
            using (SKPaint discEdge = Paints.Stroke(Palette.Darken(accent, 0.1f), 4)) c.DrawCircle(Emblem, 46, discEdge);
            emblem(c, accent);
            using (SKPaint band = Paints.Fill(Palette.Caramel)) c.DrawRoundRect(CaptionBand, 18, 18, band);
            using (SKPaint bandEdge = Paints.Stroke(Palette.Crust, 3)) c.DrawRoundRect(CaptionBand, 18, 18, bandEdge);
        });

    private static void House(SKCanvas c, SKColor accent)
    {
        using var roof = new SKPath();
        roof.MoveTo(70, 72);
        roof.LineTo(105, 40);
        roof.LineTo(140, 72);
        roof.Close();
        Fill(c, new SKRect(78, 68, 132, 104), Palette.Flour);
        // Painted after the walls, whose top at 68 lies under the roof's base at 72, so no gap
        // shows.
        FillPath(c, roof, Palette.Darken(accent, 0.15f));
        Fill(c, new SKRect(97, 82, 113, 104), Palette.Caramel);
    }

    /// <summary>
    /// The stem starts at 98, inside the soil oval. Opposite angles make the outer end of each leaf
    /// hang lower than the inner one.
    /// </summary>
    private static void Sprout(SKCanvas c, SKColor accent)
    {
        using (SKPaint soil = Paints.Fill(Palette.Crust)) c.DrawOval(new SKRect(72, 92, 138, 108), soil);
        using (SKPaint stem = Paints.Stroke(Palette.Darken(accent, 0.35f), 6)) c.DrawLine(105, 98, 105, 62, stem);
        Leaf(c, new SKPoint(88, 62), -30, Palette.Darken(accent, 0.1f));
        Leaf(c, new SKPoint(122, 54), 30, Palette.Darken(accent, 0.1f));
    }

    private static void Stall(SKCanvas c, SKColor accent)
    {
        Fill(c, new SKRect(78, 70, 132, 104), Palette.Flour);
        for (int i = 0; i < 4; i++)
        {
            SKColor stripe = i % 2 == 0 ? Palette.Darken(accent, 0.1f) : Palette.Flour;
            // Four stripes of 17.5 fill the awning exactly from 70 to 140; even ones take the
            // accent.
            Fill(c, new SKRect(70 + i * 17.5f, 44, 87.5f + i * 17.5f, 70), stripe);
        }
        using (SKPaint edge = Paints.Stroke(Palette.Cocoa, 3)) c.DrawRect(new SKRect(70, 44, 140, 70), edge);
        using (SKPaint apple = Paints.Fill(Palette.Berry)) c.DrawCircle(96, 92, 8, apple);
        using (SKPaint lemon = Paints.Fill(Palette.Butter)) c.DrawCircle(115, 92, 8, lemon);
    }

    /// <summary>
    /// The accent parameter is unused here but needed to match the delegate Button takes.
    /// </summary>
    private static void Bread(SKCanvas c, SKColor accent) => BreadShapes.Loaf(c, 105, 100, 70, 4);

    /// <summary>
    /// Works from the inside out: jam inset by 4 in the glass, then the outline, then the lid,
    /// which overlaps the jar's top by 2.
    /// </summary>
    private static void Jar(SKCanvas c, SKColor accent)
    {
        SKRect body = new(80, 56, 130, 106);
        using (SKPaint glass = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.95f))) c.DrawRoundRect(body, 12, 12, glass);
        using (SKPaint jam = Paints.Fill(Palette.Strawberry)) c.DrawRoundRect(new SKRect(84, 74, 126, 102), 9, 9, jam);
        using (SKPaint edge = Paints.Stroke(Palette.Cocoa, 3)) c.DrawRoundRect(body, 12, 12, edge);
        Fill(c, new SKRect(76, 44, 134, 58), Palette.Darken(accent, 0.2f));
    }

    /// <summary>
    /// A bar and a dot form an exclamation mark. Both are centred on x = 32, half of BadgeSize, as
    /// literals, so a new size needs new numbers here.
    /// </summary>
    private static void Badge(SKCanvas c)
    {
        SKPoint centre = new(BadgeSize / 2f, BadgeSize / 2f);
        Shapes.Blob(c, centre, 27, 27, Palette.Strawberry, Palette.Flour, 4);
        using SKPaint mark = Paints.Fill(Palette.Flour);
        c.DrawRoundRect(new SKRect(28, 14, 36, 38), 4, 4, mark);
        c.DrawCircle(32, 47, 4.5f, mark);
    }

    /// <summary>
    /// Turns about the leaf's own centre, so the angle does not move it; the Restore keeps the turn
    /// from reaching later drawing.
    /// </summary>
    private static void Leaf(SKCanvas c, SKPoint centre, float degrees, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(degrees, centre.X, centre.Y);
        using (SKPaint f = Paints.Fill(colour)) c.DrawOval(new SKRect(centre.X - 16, centre.Y - 8, centre.X + 16, centre.Y + 8), f);
        c.Restore();
    }

    /// <summary>
    /// The outline is centred on the rectangle's edge and so reaches 1.5 beyond it. FillPath does
    /// the same for free shapes.
    /// </summary>
    private static void Fill(SKCanvas c, SKRect r, SKColor colour)
    {
        using SKPaint f = Paints.Fill(colour);
        c.DrawRect(r, f);
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, 3);
        c.DrawRect(r, edge);
    }

    private static void FillPath(SKCanvas c, SKPath path, SKColor colour)
    {
        using (SKPaint f = Paints.Fill(colour)) c.DrawPath(path, f);
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, 3);
        c.DrawPath(path, edge);
    }
}
