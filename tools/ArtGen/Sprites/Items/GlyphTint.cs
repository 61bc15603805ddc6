using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites.Items;

/// <summary>
/// A recolouring of a glyph, for items that must share one: the glyph's light and shade are kept and its hue is
/// pulled toward a colour, so a cup of the same shape can hold a pink or a golden drink.
/// </summary>
public sealed record GlyphTint(string Name, SKColor Colour, float Strength)
{
    public SKColorFilter Filter()
    {
        // Luma of each pixel times the colour, blended with the original by Strength; alpha untouched.
        float r = Colour.Red / 255f, g = Colour.Green / 255f, b = Colour.Blue / 255f, s = Strength, k = 1 - Strength;
        const float lr = 0.299f, lg = 0.587f, lb = 0.114f;
        // Luma times the colour would darken everything; 1.25 brings the mid-tones back to the original brightness.
        const float lift = 1.25f;
        float[] m =
        [
            k + s * lr * r * lift, s * lg * r * lift, s * lb * r * lift, 0, 0,
            s * lr * g * lift, k + s * lg * g * lift, s * lb * g * lift, 0, 0,
            s * lr * b * lift, s * lg * b * lift, k + s * lb * b * lift, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(m);
    }
}
