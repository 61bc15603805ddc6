using SkiaSharp;

namespace Brindlewick.ArtGen.Sprites;

/// <summary>One PNG the tool writes: where it goes under sprites/, its pixel size and how it is drawn.</summary>
public sealed record SpriteEntry(string Path, int Width, int Height, Action<SKCanvas> Draw, bool Opaque = false);
