using SkiaSharp;

namespace Brindlewick.ArtGen.Drawing;

/// <summary>Renders a drawing into a PNG of a given size.</summary>
public static class PngOut
{
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes a PNG; an opaque picture is written without an alpha channel, which also proves it has no holes.</summary>
    public static void Save(SKBitmap bitmap, string file, bool opaque = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        if (opaque && bitmap.Pixels.Any(p => p.Alpha != 255))
            throw new InvalidOperationException($"{file} is meant to be opaque but has transparent pixels");
        using SKBitmap output = opaque ? AsOpaque(bitmap) : bitmap.Copy();
        using SKData data = output.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream stream = File.Create(file);
        data.SaveTo(stream);
    }

    private static SKBitmap AsOpaque(SKBitmap bitmap)
    {
        var opaque = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(opaque);
        canvas.DrawBitmap(bitmap, 0, 0);
        return opaque;
    }
}
