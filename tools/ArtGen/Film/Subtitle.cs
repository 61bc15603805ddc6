/*
 * Draws a subtitle centred on x = 320, on a band that grows upwards from a fixed bottom edge. Draw
 * first wraps at the full width to learn how many lines are needed, then wraps again at a narrower
 * width to even them out. Wrap serves both passes, and the band is sized from the final lines and
 * painted before the text.
 */
using Brindlewick.ArtGen.Drawing;
using SkiaSharp;

namespace Brindlewick.ArtGen.Film;

/// <summary>A line of narration on a soft paper band near the bottom of the picture, wrapped to fit.</summary>
public sealed class Subtitle(SKTypeface face, bool breakAnywhere)
{
    private const float Size = 21, MaxWidth = 560, LineHeight = 27, Bottom = 346;

    public void Draw(SKCanvas c, string text, float alpha)
    {
        if (alpha <= 0 || text.Length == 0) return;
        using var font = new SKFont(face, Size);
        // Text 700 wide gives two lines here, so the second pass aims at 700 / 2 + 31.5 = 381.5;
        // the extra 31.5 is slack for words that do not split evenly.
        List<string> lines = Wrap(text, font, MaxWidth);
        // Even lines read better than a full line and a lone last word (or character).
        if (lines.Count > 1) lines = Wrap(text, font, MathF.Min(MaxWidth, font.MeasureText(text) / lines.Count + Size * 1.5f));
        float height = lines.Count * LineHeight + 14;
        float width = lines.Max(l => font.MeasureText(l)) + 36;
        var band = new SKRect(320 - width / 2, Bottom - height, 320 + width / 2, Bottom);
        using (SKPath shape = Shapes.RoundRect(band, 12))
        {
            using SKPaint fill = Paints.Fill(Palette.WithAlpha(Palette.Flour, 0.9f * alpha));
            c.DrawPath(shape, fill);
            using SKPaint edge = Paints.Stroke(Palette.WithAlpha(Palette.Caramel, alpha), 2.5f);
            c.DrawPath(shape, edge);
        }
        using SKPaint ink = Paints.Fill(Palette.WithAlpha(Palette.Cocoa, alpha));
        // DrawText takes a baseline, not a top: one line makes a band from 305 to 346 with its
        // baseline near 333.
        float y = band.Top + 7 + LineHeight * 0.78f;
        foreach (string line in lines)
        {
            c.DrawText(line, 320, y, SKTextAlign.Center, font, ink);
            y += LineHeight;
        }
    }

    private List<string> Wrap(string text, SKFont font, float maxWidth)
    {
        // Chinese breaks between any two characters; English between words.
        string[] pieces = breakAnywhere ? [.. text.Select(ch => ch.ToString())] : text.Split(' ');
        string joiner = breakAnywhere ? "" : " ";
        var lines = new List<string>();
        string line = "";
        foreach (string piece in pieces)
        {
            string tried = line.Length == 0 ? piece : line + joiner + piece;
            // A piece wider than the limit still goes on an empty line, uncut, so no blank line is
            // added before it.
            if (line.Length > 0 && font.MeasureText(tried) > maxWidth)
            {
                lines.Add(line);
                line = piece;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
