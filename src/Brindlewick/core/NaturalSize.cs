using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// The game's pictures are drawn at twice the size they take on screen, so they stay crisp on
/// large windows; a picture's natural size is half its pixels.
/// </summary>
public static class NaturalSize
{
    public const float PixelsPerUnit = 2f;

    /// <summary>Sizes the image's box to its picture; an image without one keeps its box.</summary>
    public static void Apply(Image image)
    {
        if (image.Sprite == null) return;
        image.RectTransform.AnchorMax = image.RectTransform.AnchorMin;
        image.RectTransform.SizeDelta = image.Sprite.Size / PixelsPerUnit;
    }
}
