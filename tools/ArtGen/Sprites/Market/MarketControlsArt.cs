using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Market;

/// <summary>
/// The market's controls at twice their canvas size: the buy and sell mode tabs (open and shut), the sell pop-up's
/// bookmark tabs, the + and − buttons, the Max button, the restock button, the market sign and the speech bubble.
/// </summary>
public static class MarketControlsArt
{
    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("market/mode_tab.png", 220, 130, c => Tab(c, 220, 130, on: false));
        yield return new SpriteEntry("market/mode_tab_on.png", 220, 130, c => Tab(c, 220, 130, on: true));
        yield return new SpriteEntry("market/category_tab.png", 180, 112, c => Tab(c, 180, 112, on: false));
        yield return new SpriteEntry("market/category_tab_on.png", 180, 112, c => Tab(c, 180, 112, on: true));
        yield return new SpriteEntry("market/plus.png", 120, 120, c => Square(c, 120, Palette.Caramel, plus: true));
        yield return new SpriteEntry("market/minus.png", 120, 120, c => Square(c, 120, Palette.Caramel, plus: false));
        yield return new SpriteEntry("market/max_button.png", 184, 112, c => Pill(c, 184, 112, Palette.Sky));
        yield return new SpriteEntry("market/refresh_button.png", 226, 86, c => Pill(c, 226, 86, Palette.Mint));
        yield return new SpriteEntry("market/sign.png", 480, 128, Sign);
        yield return new SpriteEntry("market/bubble.png", 880, 260, Bubble);
    }

    /// <summary>A tab with a rounded outer end; the open one is lighter and ringed in strawberry.</summary>
    private static void Tab(SKCanvas c, float w, float h, bool on)
    {
        SKColor fill = on ? Palette.Caramel : Palette.Mix(Palette.Caramel, Palette.Crust, 0.45f);
        SKColor border = on ? Palette.Strawberry : Palette.Darken(fill, 0.3f);
        Shapes.Card(c, new SKRect(6, 6, w - 6, h - 12), h * 0.3f, fill, border, 6, on ? 6 : 3, 4);
    }

    private static void Square(SKCanvas c, float size, SKColor fill, bool plus)
    {
        Shapes.Card(c, new SKRect(8, 6, size - 8, size - 12), size * 0.2f, fill, Palette.Darken(fill, 0.3f), 6, 5, 4);
        Sign(c, new SKPoint(size / 2, size / 2 - 4), size * 0.22f, plus);
    }

    /// <summary>A flour + or − with a cocoa edge.</summary>
    public static void Sign(SKCanvas c, SKPoint centre, float half, bool plus)
    {
        float t = half * 0.36f;
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(centre.X - half, centre.Y - t, centre.X + half, centre.Y + t), t, t);
        if (plus)
        {
            using SKPath upright = Shapes.RoundRect(new SKRect(centre.X - t, centre.Y - half, centre.X + t, centre.Y + half), t);
            using SKPath both = Shapes.Union(path, upright);
            Shapes.FillAndOutline(c, both, Palette.Flour, Palette.Cocoa, 4);
            return;
        }
        Shapes.FillAndOutline(c, path, Palette.Flour, Palette.Cocoa, 4);
    }

    private static void Pill(SKCanvas c, float w, float h, SKColor fill) =>
        Shapes.Card(c, new SKRect(6, 6, w - 6, h - 12), (h - 18) / 2, fill, Palette.Darken(fill, 0.3f), 6, 5, 4);

    /// <summary>A wooden sign board hung from two ropes.</summary>
    private static void Sign(SKCanvas c)
    {
        using (SKPaint rope = Paints.Stroke(Palette.Cocoa, 5))
        {
            c.DrawLine(90, 0, 110, 30, rope);
            c.DrawLine(390, 0, 370, 30, rope);
        }
        Shapes.Card(c, new SKRect(10, 22, 470, 118), 26, Palette.Caramel, Palette.Crust, 6, 6, 4);
        using SKPaint grain = Paints.Stroke(Palette.WithAlpha(Palette.Crust, 0.35f), 3);
        c.DrawLine(40, 50, 200, 50, grain);
        c.DrawLine(280, 96, 440, 96, grain);
    }

    /// <summary>A speech bubble whose tail points left, to the merchant.</summary>
    private static void Bubble(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(70, 150);
        tail.LineTo(6, 200);
        tail.LineTo(96, 186);
        tail.Close();
        using SKPath body = Shapes.RoundRect(new SKRect(44, 12, 870, 240), 60);
        using SKPath bubble = Shapes.Union(body, tail);
        Shapes.DropShadow(c, bubble, 6, 5);
        Shapes.FillAndOutline(c, bubble, Palette.Flour, Palette.Crust, 6);
    }
}
