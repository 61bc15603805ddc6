using SkiaSharp;

namespace Brindlewick.ArtGen.Drawing;

/// <summary>
/// The one font baked into art: Comfortaa Bold (SIL Open Font License), from Debian's fonts-comfortaa.
/// Only its rendered shapes end up in the PNGs; the font file itself is not shipped.
/// </summary>
public static class Fonts
{
    public const string WordmarkFile = "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf";

    public static SKTypeface Wordmark()
    {
        if (!File.Exists(WordmarkFile))
            throw new FileNotFoundException($"The logo needs {WordmarkFile}; install it with: apt-get install fonts-comfortaa");
        return SKTypeface.FromFile(WordmarkFile) ?? throw new InvalidDataException($"Cannot read {WordmarkFile}");
    }
}
