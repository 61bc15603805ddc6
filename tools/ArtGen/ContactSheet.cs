/*
 * Places every entry in rows first and draws afterwards, since the sheet's height is known only
 * when the last box is placed. The list of entries and boxes carries the layout into the drawing
 * callback. The sprites must already be saved in the given folder; one that decodes to null keeps
 * its checker and caption but has no picture.
 */
using Brindlewick.ArtGen.Drawing;
using Brindlewick.ArtGen.Sprites;
using SkiaSharp;

namespace Brindlewick.ArtGen;

/// <summary>
/// A proof sheet: every written PNG read back from disk, on a grey checker with its name and size, so
/// transparency, alignment and edges can be judged by eye. Mascot frames get the ground and centre guides.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 2400;
    private const int CellMax = 300;
    private const int Gap = 16;
    private const int Label = 22;

    public static void Write(string spritesDir, IReadOnlyList<SpriteEntry> entries, string file)
    {
        var placed = new List<(SpriteEntry Entry, SKRect Box)>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (SpriteEntry e in entries)
        {
            // The longer side is held to 300, or to 480 for entries wider than 1000: 1920x1080
            // scales by 0.25 to 480x270.
            float scale = Math.Min(1f, CellMax * (e.Width > 1000 ? 1.6f : 1f) / Math.Max(e.Width, e.Height));
            float w = Math.Max(e.Width * scale, 40), h = Math.Max(e.Height * scale, 40);
            // The finished row's height is used before it is reset, so the next row clears its
            // tallest box and the caption below.
            if (x + w > SheetWidth - Gap) { x = Gap; y += rowHeight + Label + Gap; rowHeight = 0; }
            placed.Add((e, new SKRect(x, y, x + w, y + h)));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        // The loop never closes the last row, so its height and caption are added here.
        int height = (int)(y + rowHeight + Label + Gap);

        using SKBitmap sheet = PngOut.Render(SheetWidth, height, c =>
        {
            c.Clear(new SKColor(0x60, 0x60, 0x60));
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 15);
            using SKPaint text = Paints.Fill(SKColors.White);
            foreach ((SpriteEntry e, SKRect box) in placed)
            {
                Checker(c, box);
                using SKBitmap? image = SKBitmap.Decode(Path.Combine(spritesDir, e.Path));
                if (image != null)
                {
                    // Taken afresh from the decoded size, and it can exceed 1: a 16x16 sprite in
                    // its minimum 40x40 box is drawn at 2.5. The smaller ratio keeps the
                    // proportions.
                    float scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
                    SKRect dest = SKRect.Create(box.Left, box.Top, image.Width * scale, image.Height * scale);
                    using SKImage img = SKImage.FromBitmap(image);
                    c.DrawImage(img, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
                    if (e.Path.StartsWith("mascot/", StringComparison.Ordinal)) Guides(c, dest, scale);
                }
                c.DrawText($"{e.Path} {e.Width}x{e.Height}", box.Left, box.Bottom + 16, SKTextAlign.Left, font, text);
            }
        });
        PngOut.Save(sheet, file);
        Console.WriteLine($"contact sheet {file} {SheetWidth}x{height}");
    }

    private static void Checker(SKCanvas c, SKRect box)
    {
        using SKPaint light = Paints.Fill(new SKColor(0x9A, 0x9A, 0x9A));
        using SKPaint dark = Paints.Fill(new SKColor(0x80, 0x80, 0x80));
        const int cell = 12;
        c.Save();
        // Cells are drawn whole and may overrun the right and bottom edges, so the clip trims
        // them. It must be lifted afterwards, or the caption below the box would be cut away.
        c.ClipRect(box);
        for (float yy = box.Top; yy < box.Bottom; yy += cell)
            for (float xx = box.Left; xx < box.Right; xx += cell)
                c.DrawRect(xx, yy, cell, cell, ((int)((xx - box.Left) / cell + (yy - box.Top) / cell) & 1) == 0 ? light : dark);
        c.Restore();
    }

    private static void Guides(SKCanvas c, SKRect dest, float scale)
    {
        using SKPaint guide = Paints.Stroke(new SKColor(255, 60, 60, 160), 1);
        // GroundY is in the sprite's own pixels, so it is scaled before being added to the drawn
        // top.
        float gy = dest.Top + MascotPainter.GroundY * scale;
        c.DrawLine(dest.Left, gy, dest.Right, gy, guide);
        c.DrawLine(dest.MidX, dest.Top, dest.MidX, dest.Bottom, guide);
    }
}
