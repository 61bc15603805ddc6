using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>The shared dialog pieces: the sliced panel, its title ribbon, the answer buttons and the close button.</summary>
public static class DialogArt
{
    /// <summary>Panel texture side; drawn at one texture pixel per canvas unit because slice corners keep their pixel size.</summary>
    public const int PanelSize = 192;

    /// <summary>Nine-slice border of the panel, the same on all four sides.</summary>
    public const int PanelSlice = 56;

    /// <summary>The visible face inside the panel texture; the rest is room for the shadow.</summary>
    public static readonly SKRect PanelFace = new(12, 8, 180, 176);

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/panel.png", PanelSize, PanelSize, Panel);
        yield return new SpriteEntry("ui/panel_title.png", 640, 150, TitleRibbon);
        yield return Button("ui/button_yes.png", 400, 144, Palette.Mint);
        yield return Button("ui/button_no.png", 400, 144, Palette.Strawberry);
        yield return Button("ui/button_ok.png", 400, 144, Palette.Caramel);
        yield return Button("ui/button_generic.png", 480, 144, Palette.Caramel);
        yield return Button("ui/button_start.png", 640, 200, Palette.Caramel);
        yield return Button("ui/button_restart.png", 480, 150, Palette.Strawberry);
        yield return new SpriteEntry("ui/close.png", 112, 112, Close);
        yield return new SpriteEntry("ui/white.png", 4, 4, c => c.Clear(SKColors.White), Opaque: true);
    }

    private static void Panel(SKCanvas c)
    {
        // No sheen band here: anything that is not uniform along an edge would smear when the middle stretches.
        Shapes.Card(c, PanelFace, 40, Palette.Cream, Palette.Crust, 3, shadowDrop: 4, shadowBlur: 3, sheen: false);
        using SKPaint inner = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.95f), 2);
        SKRect r = Shapes.Inset(PanelFace, 6);
        c.DrawRoundRect(r, 34, 34, inner);
    }

    /// <summary>Buttons are drawn at twice their canvas size; face inset 8 px at the sides, 6 at the top, shadow below.</summary>
    private static SpriteEntry Button(string path, int w, int h, SKColor fill) =>
        new(path, w, h, c =>
        {
            SKRect face = new(8, 6, w - 8, h - 16);
            Shapes.Card(c, face, face.Height * 0.22f, fill, Palette.Darken(fill), 6, shadowDrop: 8, shadowBlur: 5);
        });

    private static void TitleRibbon(SKCanvas c)
    {
        SKColor face = Palette.Strawberry, back = Palette.Darken(Palette.Strawberry, 0.12f), edge = Palette.Darken(Palette.Strawberry, 0.3f);
        foreach (int side in new[] { -1, 1 })
        {
            // A tail with a swallow notch, tucked behind the band, and the dark fold where it turns under.
            float outer = side < 0 ? 8 : 632, inner = side < 0 ? 118 : 522;
            using var tail = new SKPath();
            tail.MoveTo(inner, 48);
            tail.LineTo(outer, 48);
            tail.LineTo(outer + side * -30, 88);
            tail.LineTo(outer, 128);
            tail.LineTo(inner, 128);
            tail.Close();
            Shapes.FillAndOutline(c, tail, back, edge, 6);
            float fold = side < 0 ? 78 : 562;
            using var tuck = new SKPath();
            tuck.MoveTo(fold, 128);
            tuck.LineTo(side < 0 ? 118 : 522, 128);
            tuck.LineTo(side < 0 ? 118 : 522, 106);
            tuck.Close();
            Shapes.FillAndOutline(c, tuck, Palette.Darken(face, 0.4f), edge, 4);
        }
        SKRect band = new(78, 14, 562, 106);
        Shapes.Card(c, band, 18, face, edge, 6, shadowDrop: 8, shadowBlur: 5);
        using SKPaint stitch = Paints.Stroke(Palette.WithAlpha(Palette.Flour, 0.75f), 3);
        stitch.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        c.DrawLine(100, 28, 540, 28, stitch);
        c.DrawLine(100, 92, 540, 92, stitch);
    }

    private static void Close(SKCanvas c)
    {
        var centre = new SKPoint(56, 52);
        using (SKPaint shadow = Paints.Shadow(Palette.WithAlpha(Palette.Cocoa, 0.32f), 4)) c.DrawCircle(56, 60, 46, shadow);
        SKRect face = new(centre.X - 46, centre.Y - 46, centre.X + 46, centre.Y + 46);
        Shapes.Card(c, face, 46, Palette.Berry, Palette.Darken(Palette.Berry), 6, shadowDrop: 0, shadowBlur: 0);
        using SKPaint cross = Paints.Stroke(Palette.Flour, 12);
        const float arm = 17;
        c.DrawLine(centre.X - arm, centre.Y - arm, centre.X + arm, centre.Y + arm, cross);
        c.DrawLine(centre.X + arm, centre.Y - arm, centre.X - arm, centre.Y + arm, cross);
    }
}
