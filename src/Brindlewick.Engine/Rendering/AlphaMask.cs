using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Which pixels of an image are drawn (alpha above <see cref="Threshold"/>), so a tap can be told
/// from one on a picture's see-through margin. Read once from a PNG when a hit test first needs it.
/// </summary>
public sealed class AlphaMask
{
    /// <summary>Alpha at or below this counts as see-through (soft glow edges do not take taps).</summary>
    public const byte Threshold = 24;

    private readonly bool[] drawn;

    public AlphaMask(int width, int height, bool[] drawn)
    {
        if (drawn.Length != width * height) throw new ArgumentException("the mask does not fill the image", nameof(drawn));
        Width = width;
        Height = height;
        this.drawn = drawn;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the pixel at (x, y), top row first, is drawn; points outside the image are not.</summary>
    public bool IsDrawn(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && drawn[y * Width + x];

    /// <summary>The mask of RGBA pixels, top row first.</summary>
    public static AlphaMask FromRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var drawn = new bool[width * height];
        for (int i = 0; i < drawn.Length; i++) drawn[i] = rgba[i * 4 + 3] > Threshold;
        return new AlphaMask(width, height, drawn);
    }

    /// <summary>
    /// The mask of an 8-bit, non-interlaced RGBA or grey-alpha PNG; null for an image without alpha
    /// (all of it is drawn) or one this reader does not know, which then counts as drawn everywhere.
    /// </summary>
    public static AlphaMask? FromPng(string file)
    {
        try { return ReadPng(File.ReadAllBytes(file)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException) { return null; }
    }

    private static AlphaMask? ReadPng(byte[] png)
    {
        if (png.Length < 33 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G') return null;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            ReadOnlySpan<byte> data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                channels = colour switch { 6 => 4, 4 => 2, _ => 0 };
                if (depth != 8 || interlace != 0 || channels == 0 || width <= 0 || height <= 0) return null;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) return null;
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        var previous = new byte[stride];
        var row = new byte[stride];
        var drawn = new bool[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = inflate.ReadByte();
            inflate.ReadExactly(row);
            Unfilter(filter, row, previous, channels);
            for (int x = 0; x < width; x++) drawn[y * width + x] = row[x * channels + channels - 1] > Threshold;
            (previous, row) = (row, previous);
        }
        return new AlphaMask(width, height, drawn);
    }

    private static void Unfilter(int filter, byte[] row, byte[] previous, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0, up = previous[i], upLeft = i >= bpp ? previous[i - bpp] : 0;
            row[i] = (byte)(row[i] + filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                0 => 0,
                _ => throw new InvalidDataException("unknown PNG row filter"),
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
