/*
 * Paints the main part first and then, if there is a badge, a shadow, a disc and the badge part
 * over its lower right corner.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>Lays an item picture out on its 128 px icon: the main part centred, the badge on a disc at the lower right.</summary>
public static class ItemIconPainter
{
    public const int Size = 128;

    private static readonly SKRect Whole = new(6, 6, 122, 122);
    /// <summary>
    /// Smaller than Whole (110 units against 116) and moved up and left, so less of the main part
    /// lies under the badge.
    /// </summary>
    private static readonly SKRect BesideBadge = new(2, 2, 112, 112);
    private static readonly SKPoint BadgeCentre = new(99, 99);
    private const float BadgeRadius = 26;

    public static void Paint(SKCanvas canvas, ItemPicture picture)
    {
        if (picture.Badge == null)
        {
            picture.Main.Paint(canvas, Whole);
            return;
        }
        picture.Main.Paint(canvas, BesideBadge);
        Badge(canvas, picture.Badge);
    }

    private static void Badge(SKCanvas canvas, IconPart part)
    {
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.35f), 2.5f))
            canvas.DrawCircle(BadgeCentre.X, BadgeCentre.Y + 2.5f, BadgeRadius, shadow);
        Shapes.Blob(canvas, BadgeCentre, BadgeRadius - 1.5f, BadgeRadius - 1.5f, Palette.Flour, Palette.Crust, 3);
        // 0.7 is just under 1/√2: the half side is 18.2, so the square's corners lie 25.7 from the
        // centre, inside the radius of 26.
        float inner = BadgeRadius * 0.7f;
        part.Paint(canvas, new SKRect(BadgeCentre.X - inner, BadgeCentre.Y - inner, BadgeCentre.X + inner, BadgeCentre.Y + inner));
    }
}
