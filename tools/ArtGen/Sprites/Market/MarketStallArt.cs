using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Market;

/// <summary>
/// A rack of the market, which is also a sale stall, drawn at twice its canvas size: a striped awning, a cream
/// back board where the goods sit and a wooden counter for the name tag; with its small parts (name tag, price
/// tag, divider, the offer of a new stall and its + button) and the cards of the pop-ups.
/// </summary>
public static class MarketStallArt
{
    public const int RackWidth = 350, RackHeight = 340;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("market/rack.png", RackWidth, RackHeight, Rack);
        yield return new SpriteEntry("market/name_tag.png", 320, 68, c => Tag(c, 320, 68, Palette.Flour, Palette.Crust));
        yield return new SpriteEntry("market/price_tag.png", 152, 68, c => Tag(c, 152, 68, Palette.Butter, Palette.Darken(Palette.Butter, 0.35f)));
        yield return new SpriteEntry("market/separator.png", 280, 12, Separator);
        yield return new SpriteEntry("market/offer.png", 300, 260, Offer);
        yield return new SpriteEntry("market/offer_button.png", 160, 160, c => Round(c, 160, Palette.Mint, plus: true));
        yield return new SpriteEntry("market/list_cell.png", 160, 230, c => Cell(c, 160, 230));
        yield return new SpriteEntry("market/card.png", 260, 260, c => Cell(c, 260, 260));
    }

    private static void Rack(SKCanvas c)
    {
        const float line = 6;
        SKRect body = new(10, 30, RackWidth - 10, RackHeight - 12);
        Shapes.Card(c, body, 26, Palette.Cream, Palette.Crust, line, shadowDrop: 6, shadowBlur: 5);
        // Posts either side of the back board.
        foreach (float x in new[] { 26f, RackWidth - 40f })
            using (SKPath post = Shapes.RoundRect(new SKRect(x, 70, x + 14, RackHeight - 80), 5))
                Shapes.FillAndOutline(c, post, Palette.Caramel, Palette.Crust, 3);
        // The counter along the bottom.
        SKRect counter = new(14, RackHeight - 96, RackWidth - 14, RackHeight - 16);
        using (SKPath board = Shapes.RoundRect(counter, 18)) Shapes.FillAndOutline(c, board, Palette.Caramel, Palette.Crust, 4);
        using (SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.4f), 3))
        {
            c.DrawLine(30, counter.Top + 22, RackWidth - 60, counter.Top + 22, grain);
            c.DrawLine(60, counter.Bottom - 16, RackWidth - 30, counter.Bottom - 16, grain);
        }
        // The scalloped awning.
        const int stripes = 7;
        float top = 8, bottom = 74, w = (RackWidth - 16f) / stripes;
        for (int k = 0; k < stripes; k++)
        {
            float x0 = 8 + k * w, x1 = x0 + w;
            using var strip = new SKPath();
            strip.MoveTo(x0, top + 14);
            strip.LineTo(x1, top + 14);
            strip.LineTo(x1, bottom);
            strip.ArcTo(new SKRect(x0, bottom - w / 2, x1, bottom + w / 2), 0, 180, false);
            strip.Close();
            SKColor colour = k % 2 == 0 ? Palette.Strawberry : Palette.Flour;
            Shapes.FillAndOutline(c, strip, colour, Palette.Darken(Palette.Strawberry, 0.3f), 3);
        }
        using (SKPath pelmet = Shapes.RoundRect(new SKRect(4, top, RackWidth - 4, top + 22), 10))
            Shapes.FillAndOutline(c, pelmet, Palette.Darken(Palette.Strawberry, 0.1f), Palette.Darken(Palette.Strawberry, 0.35f), 3);
    }

    private static void Tag(SKCanvas c, float w, float h, SKColor fill, SKColor border) =>
        Shapes.Card(c, new SKRect(4, 4, w - 4, h - 8), (h - 12) / 2, fill, border, 4, shadowDrop: 3, shadowBlur: 2);

    private static void Separator(SKCanvas c)
    {
        using SKPaint p = Paints.Fill(Palette.WithAlpha(Palette.Crust, 0.7f));
        c.DrawRoundRect(new SKRect(2, 3, 278, 9), 3, 3, p);
    }

    /// <summary>A "For rent" card hung over a locked stall.</summary>
    private static void Offer(SKCanvas c)
    {
        Shapes.Card(c, new SKRect(8, 8, 292, 246), 28, Palette.Flour, Palette.Mint, 6, shadowDrop: 5, shadowBlur: 4);
        using SKPaint string1 = Paints.Stroke(Palette.Cocoa, 4);
        c.DrawCircle(150, 22, 8, string1);
    }

    private static void Round(SKCanvas c, float size, SKColor fill, bool plus)
    {
        float r = size / 2 - 10;
        Shapes.Card(c, new SKRect(size / 2 - r, size / 2 - r - 4, size / 2 + r, size / 2 + r - 4), r, fill, Palette.Darken(fill, 0.3f), 6, 5, 4);
        MarketControlsArt.Sign(c, new SKPoint(size / 2, size / 2 - 4), r * 0.45f, plus);
    }

    private static void Cell(SKCanvas c, float w, float h) =>
        Shapes.Card(c, new SKRect(6, 6, w - 6, h - 10), 22, Palette.Flour, Palette.Mix(Palette.Caramel, Palette.Crust, 0.4f), 5, 4, 3);
}
