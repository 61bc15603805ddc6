using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>
/// The loading bar's track and fill, nine-sliced, one texture pixel per canvas unit. The fill is drawn
/// inside the track, inset by (TrackHeight - FillHeight) / 2 on every side.
/// </summary>
public static class LoadingBarArt
{
    public const int TrackWidth = 96, TrackHeight = 48, TrackSliceX = 24, TrackSliceY = 20;
    public const int FillWidth = 96, FillHeight = 36, FillSliceX = 18, FillSliceY = 14;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/loading_bar_back.png", TrackWidth, TrackHeight, Track);
        yield return new SpriteEntry("ui/loading_bar_fill.png", FillWidth, FillHeight, Fill);
    }

    private static void Track(SKCanvas c)
    {
        SKRect face = new(1, 1, TrackWidth - 1, TrackHeight - 1);
        SKColor groove = Palette.Mix(Palette.Cocoa, Palette.Crust, 0.35f);
        using (SKPaint fill = Paints.Fill(groove)) c.DrawRoundRect(face, 16, 16, fill);
        // Inner shadow under the top edge: the bar sits in a groove, lit from above.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(face, 16), antialias: true);
        using (SKPaint shade = Paints.Fill(Palette.WithAlpha(Palette.Ink, 0.35f))) c.DrawRect(new SKRect(0, 0, TrackWidth, 9), shade);
        c.Restore();
        using SKPaint edge = Paints.Stroke(Palette.Cocoa, 3);
        c.DrawRoundRect(Shapes.Inset(face, 1.5f), 14.5f, 14.5f, edge);
    }

    private static void Fill(SKCanvas c)
    {
        SKRect face = new(1, 1, FillWidth - 1, FillHeight - 1);
        using (SKPaint fill = Paints.VerticalGradient(face.Top, face.Bottom, Palette.Lighten(Palette.Mint, 0.25f), Palette.Darken(Palette.Mint, 0.08f)))
            c.DrawRoundRect(face, 12, 12, fill);
        using (SKPaint gloss = Paints.Fill(Palette.WithAlpha(SKColors.White, 0.4f)))
            c.DrawRoundRect(new SKRect(10, 5, FillWidth - 10, 12), 3.5f, 3.5f, gloss);
        using SKPaint edge = Paints.Stroke(Palette.Darken(Palette.Mint, 0.3f), 2);
        c.DrawRoundRect(Shapes.Inset(face, 1), 11, 11, edge);
    }
}
