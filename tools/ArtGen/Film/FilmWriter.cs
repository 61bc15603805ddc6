/*
 * Produces one film per language, plus three still pictures taken from the non-Chinese one. Each
 * film is drawn twice, because the encoder takes the finished palette at construction and the
 * palette depends on the colours of all frames. The first pass only counts colours; the second
 * maps each frame to indices and hands them to the encoder with the picture's shift. Both passes
 * draw into the same bitmap.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.Engine.Video;
using SkiaSharp;

namespace Brindlewick.ArtGen.Film;

/// <summary>Draws the intro film in each language and writes it as a ".clip" film, with a proof picture of a few frames.</summary>
public static class FilmWriter
{
    /// <summary>
    /// Column is the position in a '|'-separated row of Localization.txt, where 0 holds the key.
    /// </summary>
    private static readonly (string File, int Column, string Font, bool Chinese)[] Languages =
    [
        ("intro_en.clip", 1, "fonts/Quicksand-Bold.ttf", false),
        ("intro_zh.clip", 2, "fonts/wqy-microhei.ttf", true),
    ];

    public static void WriteAll(string assetsDir, string tablesDir, string outDir)
    {
        foreach ((string file, int column, string fontFile, bool chinese) in Languages)
        {
            string[] lines = StoryLines(Path.Combine(tablesDir, "Localization.txt"), column);
            using SKTypeface face = SKTypeface.FromFile(Path.Combine(assetsDir, fontFile)) ?? throw new FileNotFoundException(fontFile);
            using var film = new IntroFilm(assetsDir, lines, face, chinese);
            string target = Path.Combine(outDir, "clips", file);
            Write(film, target);
            // The pictures leave out the subtitles, so a single language is enough.
            if (!chinese) WriteStoryPictures(film, outDir);
        }
    }

    /// <summary>The picture book's three pictures: the old bakery, Tovi's letter and the opening day, from the film's shots.</summary>
    private static void WriteStoryPictures(IntroFilm film, string outDir)
    {
        (int Shot, int Frame)[] pictures = [(1, 20), (4, 40), (8, 30)];
        for (int i = 0; i < pictures.Length; i++)
        {
            (int shot, int frame) = pictures[i];
            using SKBitmap bitmap = PngOut.Render(IntroFilm.Width * 2, IntroFilm.Height * 2, c =>
            {
                // DrawPicture works in 640x360 coordinates; scaling the canvas fills 1280x720 and
                // draws the vector shapes at full resolution.
                c.Scale(2);
                film.DrawPicture(c, shot, frame);
            });
            string path = $"sprites/story/story_{i + 1}.png";
            PngOut.Save(bitmap, Path.Combine(outDir, path), opaque: true);
            Console.WriteLine($"{path} {bitmap.Width}x{bitmap.Height}");
        }
    }

    /// <summary>
    /// Skips the heading row and rows too short to have the column. A repeated key anywhere in the
    /// remaining rows, or a missing story line from 1 to 9, throws.
    /// </summary>
    private static string[] StoryLines(string localisation, int column)
    {
        var texts = File.ReadLines(localisation).Skip(1).Select(l => l.Split('|')).Where(c => c.Length > column)
            .ToDictionary(c => c[0], c => c[column], StringComparer.Ordinal);
        return [.. Enumerable.Range(1, IntroFilm.Shots).Select(i => texts[$"brindlewick.story.{i}"])];
    }

    private static void Write(IntroFilm film, string target)
    {
        // FilmPalette reads four bytes a pixel in red, green, blue, alpha order, so this colour
        // type must stay in step with it.
        var info = new SKImageInfo(IntroFilm.Width, IntroFilm.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        var palette = new FilmPalette();
        for (int f = 0; f < IntroFilm.FrameCount; f++)
        {
            Render(film, canvas, f);
            palette.Count(bitmap.GetPixelSpan());
        }
        palette.Build();

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        using FileStream stream = File.Create(target);
        var encoder = new FrameClipEncoder(stream, IntroFilm.Width, IntroFilm.Height, IntroFilm.FramesPerSecond, IntroFilm.FrameCount, palette.Colours);
        var indices = new byte[IntroFilm.Width * IntroFilm.Height];
        // Redrawing avoids keeping 576 frames of 921,600 bytes each, about 530 MB, in memory.
        for (int f = 0; f < IntroFilm.FrameCount; f++)
        {
            Render(film, canvas, f);
            palette.Map(bitmap.GetPixelSpan(), indices);
            (int dx, int dy) = IntroFilm.ShiftAt(f);
            // Frames 1 to 57, while the street pans, pass a shift of (-2, 0); the rest pass (0,
            // 0).
            encoder.Add(indices, dx, dy);
        }
        encoder.Finish();
        Console.WriteLine(FormattableString.Invariant(
            $"clips/{Path.GetFileName(target)} {IntroFilm.Width}x{IntroFilm.Height} {IntroFilm.FrameCount} frames at {IntroFilm.FramesPerSecond} fps, {palette.Colours.Count} colours, {encoder.Length / 1024} KiB"));
    }

    /// <summary>
    /// The canvas is reused, so clearing removes the previous frame, and opaque black keeps every
    /// pixel's alpha full. Flushing completes the drawing before the caller reads the bitmap's
    /// pixels.
    /// </summary>
    private static void Render(IntroFilm film, SKCanvas canvas, int frame)
    {
        canvas.Clear(SKColors.Black);
        film.Draw(canvas, frame);
        canvas.Flush();
    }
}
