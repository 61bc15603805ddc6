/*
 * Supplies the tutorial sprites as entries that pair an output path and pixel size with a drawing
 * callback. All is a lazy iterator, so an entry is created only when the caller asks for it, and
 * drawing waits until its callback is given a canvas. The tail methods only build an outline and
 * hand it to Draw, which paints it; the other callbacks paint directly. The drawing methods
 * receive no size, so their coordinates must agree with the dimensions given in All.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The walk-through's overlay pieces: the speech balloon (nine-sliced, so one picture serves the big and the
/// small balloon), its four tails, the go-on mark, the pointing arrow, the glow around the one area the player
/// may tap, the reward bubble and the demonstration panel.
/// </summary>
public static class TutorialArt
{
    /// <summary>
    /// Resizing the tail or arrow means editing coordinates too: tips such as (60, 60) and (48,
    /// 112) are literals, while the balloon's card follows BalloonSize.
    /// </summary>
    public const int BalloonSize = 160, TailSize = 64, ArrowWidth = 96, ArrowHeight = 120;
    /// <summary>
    /// Outline width shared by balloon and tails so they match where they meet; Draw also derives
    /// its seam strip from it.
    /// </summary>
    private const float Line = 5;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("tutorial/balloon.png", BalloonSize, BalloonSize,
            c => Shapes.Card(c, new SKRect(6, 4, BalloonSize - 6, BalloonSize - 10), 34, Palette.Flour, Palette.Cocoa, Line, 4, 3));
        // The base 18 to 46 is centred on x 32, so tips at 4 and 60 make the left and right tails
        // mirror images.
        yield return new SpriteEntry("tutorial/tail_left.png", TailSize, TailSize, c => Tail(c, new SKPoint(4, 60), 18, 46));
        yield return new SpriteEntry("tutorial/tail_right.png", TailSize, TailSize, c => Tail(c, new SKPoint(60, 60), 18, 46));
        yield return new SpriteEntry("tutorial/tail_middle.png", TailSize, TailSize, c => Tail(c, new SKPoint(32, 62), 12, 52));
        yield return new SpriteEntry("tutorial/tail_topright.png", TailSize, TailSize, TopRightTail);
        yield return new SpriteEntry("tutorial/next.png", 48, 40, Next);
        yield return new SpriteEntry("tutorial/arrow.png", ArrowWidth, ArrowHeight, Arrow);
        yield return new SpriteEntry("tutorial/area_glow.png", 96, 96, Glow);
        yield return new SpriteEntry("tutorial/reward_bubble.png", 200, 200, Bubble);
        yield return new SpriteEntry("tutorial/animation_panel.png", 160, 160,
            c => Shapes.Card(c, new SKRect(6, 4, 154, 150), 30, Palette.Cream, Palette.Crust, 6, 5, 4));
    }

    /// <summary>A tail hanging from the balloon's bottom edge to <paramref name="tip"/>.</summary>
    private static void Tail(SKCanvas c, SKPoint tip, float baseLeft, float baseRight)
    {
        // Left open on purpose: Skia closes a contour when filling but not when stroking, so the
        // base at y 0 gets no outline.
        using var path = new SKPath();
        path.MoveTo(baseLeft, 0);
        path.LineTo(tip);
        path.LineTo(baseRight, 0);
        Draw(c, path);
    }

    /// <summary>
    /// Needs its own path because Tail fixes the base at y 0; here the base lies on the bottom edge
    /// and the tip points up.
    /// </summary>
    private static void TopRightTail(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(8, TailSize);
        path.LineTo(60, 4);
        path.LineTo(40, TailSize);
        Draw(c, path);
    }

    private static void Draw(SKCanvas c, SKPath path)
    {
        using (SKPaint fill = Paints.Fill(Palette.Flour)) c.DrawPath(path, fill);
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, Line);
        // Keeps the outline within half its width, 2.5 px, of the sharp tip, where a mitred corner
        // would run on further.
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
        // The open side meets the balloon: cover the stroke there so the tail joins the body seamlessly.
        using SKPaint seam = Paints.Fill(Palette.Flour);
        // Bounds ignore stroke width. For the middle tail they span x 12 to 52, giving a strip
        // from 17 to 47 and down to y 2.5, the inner half of the stroke.
        SKRect bounds = path.Bounds;
        c.DrawRect(new SKRect(bounds.Left + Line, bounds.Top - 1, bounds.Right - Line, bounds.Top + Line / 2), seam);
    }

    private static void Next(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(8, 8);
        path.LineTo(40, 8);
        path.LineTo(24, 34);
        path.Close();
        using (SKPaint fill = Paints.Fill(Palette.Caramel)) c.DrawPath(path, fill);
        using SKPaint edge = Paints.Stroke(Palette.Crust, 4);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    /// <summary>Points down; the script turns its holder to point elsewhere.</summary>
    private static void Arrow(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(30, 6);
        path.LineTo(66, 6);
        path.LineTo(66, 58);
        path.LineTo(88, 58);
        path.LineTo(48, 112);
        path.LineTo(8, 58);
        path.LineTo(30, 58);
        path.Close();
        // Must come before the fill, or the shadow would darken the arrow itself.
        Shapes.DropShadow(c, path, 4, 3);
        // 6 and 112 repeat the path's top and tip, so move them together.
        using (SKPaint fill = Paints.VerticalGradient(6, 112, Palette.Lighten(Palette.Strawberry, 0.2f), Palette.Strawberry)) c.DrawPath(path, fill);
        using SKPaint edge = Paints.Stroke(Palette.Flour, 6);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    private static void Glow(SKCanvas c)
    {
        SKRect r = new(8, 8, 88, 88);
        using (SKPaint halo = Paints.Shadow(Palette.WithAlpha(Palette.Butter, 0.9f), 4))
        {
            // Stroking instead of filling keeps the middle clear, so the highlighted area shows
            // through.
            halo.Style = SKPaintStyle.Stroke;
            halo.StrokeWidth = 8;
            c.DrawRoundRect(r, 18, 18, halo);
        }
        using SKPaint ring = Paints.Stroke(Palette.Butter, 4);
        c.DrawRoundRect(r, 18, 18, ring);
    }

    private static void Bubble(SKCanvas c)
    {
        SKPoint centre = new(100, 96);
        Shapes.Blob(c, centre, 84, 84, Palette.WithAlpha(Palette.Flour, 0.92f), Palette.Sky, 6);
        using SKPaint shine = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.8f));
        c.DrawOval(new SKRect(50, 40, 86, 60), shine);
    }
}
