using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The currency bar: one pill per currency, each with a round socket at its left end for the coin or candy
/// icon and a field for the amount. Nine-sliced at one texture pixel per canvas unit; only the width
/// stretches (the top and bottom borders together are the whole height). The exchange's "+" sits at the
/// right end of the candy pill.
/// </summary>
public static class CurrencyBarArt
{
    public const int BarWidth = 200, BarHeight = 64;

    /// <summary>Nine-slice borders of the bar: the left one holds the socket, the right one the rounded end.</summary>
    public const int SliceLeft = 64, SliceRight = 32, SliceTop = 32, SliceBottom = 32;

    /// <summary>The visible pill; the rest is room for the shadow.</summary>
    public static readonly SKRect Face = new(3, 3, BarWidth - 3, 57);

    /// <summary>Centre and radius of the icon socket, where a 48-unit currency icon sits.</summary>
    public static readonly SKPoint SocketCentre = new(30, 30);
    public const float SocketRadius = 23;

    public const int PlusSize = 96;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/currency_bar.png", BarWidth, BarHeight, Bar);
        yield return new SpriteEntry("ui/plus_button.png", PlusSize, PlusSize, Plus);
    }

    private static void Bar(SKCanvas c)
    {
        float r = Face.Height / 2;
        // No sheen band: the middle column stretches, so everything in it must be the same all along.
        Shapes.Card(c, Face, r, Palette.Cream, Palette.Crust, 3, shadowDrop: 3, shadowBlur: 2, sheen: false);
        SKRect field = new(SocketCentre.X + SocketRadius - 4, Face.Top + 10, Face.Right - 10, Face.Bottom - 10);
        using (SKPaint well = Paints.Fill(Palette.Mix(Palette.Cream, Palette.Caramel, 0.22f)))
            c.DrawRoundRect(field, field.Height / 2, field.Height / 2, well);
        using (SKPaint lip = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 2))
            c.DrawRoundRect(Shapes.Inset(field, 1), field.Height / 2 - 1, field.Height / 2 - 1, lip);
        Shapes.Blob(c, SocketCentre, SocketRadius, SocketRadius, Palette.Flour, Palette.Crust, 3);
        // The socket is sunk in: shade under its upper rim.
        c.Save();
        using (SKPath hole = Shapes.Circle(SocketCentre.X, SocketCentre.Y, SocketRadius - 1.5f)) c.ClipPath(hole, antialias: true);
        using (SKPaint shade = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.25f), 5))
            c.DrawCircle(SocketCentre.X + 1, SocketCentre.Y + 3, SocketRadius, shade);
        c.Restore();
    }

    /// <summary>A round mint button with a flour cross, drawn at twice its 48-unit size.</summary>
    private static void Plus(SKCanvas c)
    {
        var centre = new SKPoint(48, 44);
        const float r = 40;
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.32f), 3)) c.DrawCircle(centre.X, centre.Y + 5, r, shadow);
        Shapes.Card(c, new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), r, Palette.Mint, Palette.Darken(Palette.Mint), 6, 0, 0);
        using SKPaint cross = Paints.Stroke(Palette.Flour, 12);
        const float arm = 19;
        c.DrawLine(centre.X - arm, centre.Y, centre.X + arm, centre.Y, cross);
        c.DrawLine(centre.X, centre.Y - arm, centre.X, centre.Y + arm, cross);
    }
}
