namespace Brindlewick.Engine.Video;

/// <summary>
/// The layout of a ".clip" file: drawn films as palette pictures, each frame stored as what
/// changed since the frame before (optionally moved by whole pixels, for a pan) and deflated.
/// Flat art changes little between frames, so a frame where only the mascot moves costs a few
/// kilobytes, and decoding needs nothing beyond the standard library on any platform.
/// </summary>
/// <remarks>
/// Little-endian throughout. Header: the magic "BWCLIP01", width and height (uint16), frames per
/// second (uint16), frame count (uint32), palette size (uint16, 1 to 255) and that many RGB
/// triples. Then per frame: the shift of the previous picture (int16 x, int16 y; a positive x
/// moves the picture right, a positive y moves it down), the deflated length (uint32) and the
/// raw deflate stream of width × height bytes: <see cref="Keep"/> where the pixel is the one at
/// the same place in the shifted previous picture (a picture of index 0 before the first frame;
/// pixels shifted in from outside repeat the nearest edge), else the new palette index. New
/// pixels stay whole indices, so a moved shape keeps its flat runs and deflates well.
/// </remarks>
public static class FrameClipFormat
{
    public static ReadOnlySpan<byte> Magic => "BWCLIP01"u8;

    /// <summary>The byte that keeps the previous picture's pixel; palettes have at most 255 colours.</summary>
    public const byte Keep = 255;

    public const int MaxColours = 255;

    public const int HeaderBytes = 8 + 2 + 2 + 2 + 4 + 2;
    public const int FrameHeaderBytes = 2 + 2 + 4;

    /// <summary>Limits a reader holds a file to, so a damaged header cannot ask for huge buffers.</summary>
    public const int MaxSide = 4096, MaxFramesPerSecond = 120, MaxFrames = 1_000_000;
}
