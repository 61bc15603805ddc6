using SkiaSharp;

namespace Brindlewick.ArtGen.Drawing;

/// <summary>
/// The fonts baked into art, both from Debian: Comfortaa Bold (SIL Open Font License) for the wordmark and
/// Noto Color Emoji (fonts: SIL OFL 1.1, images: Apache-2.0) for the item icons. Only their rendered shapes
/// end up in the PNGs; the font files themselves are not shipped.
/// </summary>
public static class Fonts
{
    public const string WordmarkFile = "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf";
    public const string EmojiFile = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf";

    public static SKTypeface Wordmark() => Load(WordmarkFile, "The logo", "fonts-comfortaa");

    public static SKTypeface Emoji() => Load(EmojiFile, "The item icons", "fonts-noto-color-emoji");

    private static SKTypeface Load(string file, string user, string package)
    {
        if (!File.Exists(file))
            throw new FileNotFoundException($"{user} need {file}; install it with: apt-get install {package}");
        return SKTypeface.FromFile(file) ?? throw new InvalidDataException($"Cannot read {file}");
    }
}
