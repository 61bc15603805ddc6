/*
 * Supplies the film control buttons as sprite entries whose callbacks all go through Control. It
 * paints the shared shadow, disc and shine, then passes an empty path to a mark method and paints
 * the result on top. Mark methods only add contours; Control owns the path, its colours and its
 * disposal.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Video;

/// <summary>The intro film's round controls: play, pause, slower and faster, 168 px (84 canvas units), flour marks on caramel.</summary>
public static class VideoControlArt
{
    private const int Size = 168;

    public static IEnumerable<SpriteEntry> All()
    {
        yield return new SpriteEntry("ui/video_play.png", Size, Size, c => Control(c, Play));
        yield return new SpriteEntry("ui/video_pause.png", Size, Size, c => Control(c, Pause));
        yield return new SpriteEntry("ui/video_slower.png", Size, Size, c => Control(c, m => Chevrons(m, -1)));
        yield return new SpriteEntry("ui/video_faster.png", Size, Size, c => Control(c, m => Chevrons(m, 1)));
    }

    private static void Control(SKCanvas c, Action<SKPath> mark)
    {
        using SKPath disc = Shapes.Circle(84, 80, 70);
        Shapes.DropShadow(c, disc, 6, 6);
        Shapes.FillAndOutline(c, disc, Palette.Caramel, Palette.Crust, 6);
        using (SKPaint shine = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.3f))) c.DrawOval(new SKRect(40, 22, 110, 52), shine);
        using var path = new SKPath();
        mark(path);
        Shapes.FillAndOutline(c, path, Palette.Flour, Palette.Cocoa, 5);
    }

    /// <summary>
    /// The box centre is x 92, but the triangle's centroid is about 83.3, so it looks centred on
    /// the disc at 84.
    /// </summary>
    private static void Play(SKPath p)
    {
        p.MoveTo(66, 46);
        p.LineTo(118, 80);
        p.LineTo(66, 114);
        p.Close();
    }

    /// <summary>
    /// Bars mirror each other about the disc's centre, x 84 and y 80.
    /// </summary>
    private static void Pause(SKPath p)
    {
        p.AddRoundRect(new SKRect(56, 48, 76, 112), 5, 5);
        p.AddRoundRect(new SKRect(92, 48, 112, 112), 5, 5);
    }

    /// <summary>Two arrowheads pointing the way the speed goes.</summary>
    private static void Chevrons(SKPath p, int direction)
    {
        foreach (float start in new[] { 44f, 80f })
        {
            // With start 44 the tip is 86: faster draws from 44 to 86, slower from 86 to 44. The
            // second arrowhead begins at 80, so the two overlap by 6 px; both wind the same way,
            // which keeps the overlap filled.
            float tip = start + 42;
            (float from, float to) = direction > 0 ? (start, tip) : (tip, start);
            p.MoveTo(from, 54);
            p.LineTo(to, 80);
            p.LineTo(from, 106);
            p.Close();
        }
    }
}
