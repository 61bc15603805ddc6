using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Brindlewick.Engine.Video;

/// <summary>
/// Reads a ".clip" film one frame at a time into an RGBA picture. It holds only the current and
/// the previous picture, never the whole film. A damaged file throws <see cref="InvalidDataException"/>.
/// </summary>
public sealed class FrameClipDecoder : IDisposable
{
    private readonly Stream stream;
    private readonly long firstFrameAt;
    private readonly uint[] palette = new uint[256];
    private byte[] current, previous;
    private readonly byte[] residual;
    private byte[] packed = [];

    public FrameClipDecoder(Stream stream)
    {
        this.stream = stream;
        Span<byte> head = stackalloc byte[FrameClipFormat.HeaderBytes];
        ReadExactly(head);
        if (!head[..8].SequenceEqual(FrameClipFormat.Magic)) throw new InvalidDataException("not a clip file");
        Width = BinaryPrimitives.ReadUInt16LittleEndian(head[8..]);
        Height = BinaryPrimitives.ReadUInt16LittleEndian(head[10..]);
        FramesPerSecond = BinaryPrimitives.ReadUInt16LittleEndian(head[12..]);
        FrameCount = BinaryPrimitives.ReadInt32LittleEndian(head[14..]);
        int colours = BinaryPrimitives.ReadUInt16LittleEndian(head[18..]);
        if (Width is 0 or > FrameClipFormat.MaxSide || Height is 0 or > FrameClipFormat.MaxSide)
            throw new InvalidDataException($"picture size {Width}x{Height} is out of range");
        if (FramesPerSecond is 0 or > FrameClipFormat.MaxFramesPerSecond) throw new InvalidDataException($"{FramesPerSecond} frames a second is out of range");
        if (FrameCount is <= 0 or > FrameClipFormat.MaxFrames) throw new InvalidDataException($"{FrameCount} frames is out of range");
        if (colours is 0 or > FrameClipFormat.MaxColours) throw new InvalidDataException($"{colours} palette colours is out of range");
        Span<byte> rgb = stackalloc byte[colours * 3];
        ReadExactly(rgb);
        // Indices past the palette show as opaque black rather than failing a frame.
        for (int i = 0; i < 256; i++) palette[i] = Rgba(0, 0, 0);
        for (int i = 0; i < colours; i++) palette[i] = Rgba(rgb[3 * i], rgb[3 * i + 1], rgb[3 * i + 2]);
        firstFrameAt = stream.CanSeek ? stream.Position : -1;
        int pixels = Width * Height;
        current = new byte[pixels];
        previous = new byte[pixels];
        residual = new byte[pixels];
    }

    public int Width { get; }
    public int Height { get; }
    public int FramesPerSecond { get; }
    public int FrameCount { get; }

    /// <summary>The index of the frame last decoded; -1 before the first.</summary>
    public int FrameIndex { get; private set; } = -1;

    /// <summary>Bytes the decoder keeps while it plays (pictures and buffers, not the stream's own).</summary>
    public long BufferBytes => current.Length * 3L + packed.Length + palette.Length * 4L;

    /// <summary>Decodes the next frame into <paramref name="rgba"/> (width × height × 4 bytes, top row first). False after the last frame.</summary>
    public bool DecodeNext(Span<byte> rgba)
    {
        if (rgba.Length < Width * Height * 4) throw new ArgumentException("the picture buffer is too small", nameof(rgba));
        if (FrameIndex + 1 >= FrameCount) return false;
        Span<byte> head = stackalloc byte[FrameClipFormat.FrameHeaderBytes];
        ReadExactly(head);
        int shiftX = BinaryPrimitives.ReadInt16LittleEndian(head);
        int shiftY = BinaryPrimitives.ReadInt16LittleEndian(head[2..]);
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
        // Deflate never needs much more room than the raw pixels; anything bigger is damage.
        if (length > (uint)(residual.Length + residual.Length / 8 + 1024)) throw new InvalidDataException($"frame {FrameIndex + 1} claims {length} bytes");
        if (packed.Length < length) packed = new byte[length];
        ReadExactly(packed.AsSpan(0, (int)length));
        Inflate((int)length);

        (previous, current) = (current, previous);
        Reconstruct(shiftX, shiftY);
        Expand(rgba);
        FrameIndex++;
        return true;
    }

    /// <summary>Goes back before the first frame, so the next decode gives frame 0 again.</summary>
    public void Rewind()
    {
        if (firstFrameAt < 0) throw new InvalidOperationException("the clip's stream cannot seek");
        stream.Position = firstFrameAt;
        Array.Clear(current);
        FrameIndex = -1;
    }

    private void Inflate(int length)
    {
        try
        {
            using var source = new MemoryStream(packed, 0, length, writable: false);
            using var inflater = new DeflateStream(source, CompressionMode.Decompress);
            int filled = 0;
            while (filled < residual.Length)
            {
                int n = inflater.Read(residual, filled, residual.Length - filled);
                if (n == 0) throw new InvalidDataException($"frame {FrameIndex + 1} holds too few pixels");
                filled += n;
            }
        }
        catch (Exception e) when (e is not InvalidDataException && e is IOException)
        {
            throw new InvalidDataException($"frame {FrameIndex + 1} cannot be inflated: {e.Message}", e);
        }
    }

    /// <summary>current = the new index, or where the frame keeps it, previous moved by the shift.</summary>
    private void Reconstruct(int shiftX, int shiftY)
    {
        int w = Width, h = Height;
        if (shiftX == 0 && shiftY == 0)
        {
            for (int i = 0; i < current.Length; i++)
            {
                byte r = residual[i];
                current[i] = r == FrameClipFormat.Keep ? previous[i] : r;
            }
            return;
        }
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - shiftY, 0, h - 1);
            int row = y * w, sourceRow = sy * w;
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Clamp(x - shiftX, 0, w - 1);
                byte r = residual[row + x];
                current[row + x] = r == FrameClipFormat.Keep ? previous[sourceRow + sx] : r;
            }
        }
    }

    private void Expand(Span<byte> rgba)
    {
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(rgba);
        for (int i = 0; i < current.Length; i++) target[i] = palette[current[i]];
    }

    private static uint Rgba(byte r, byte g, byte b) =>
        BitConverter.IsLittleEndian ? (uint)(r | g << 8 | b << 16 | 0xFF << 24) : (uint)(r << 24 | g << 16 | b << 8 | 0xFF);

    private void ReadExactly(Span<byte> buffer)
    {
        try { stream.ReadExactly(buffer); }
        catch (EndOfStreamException e) { throw new InvalidDataException("the clip file ends too early", e); }
    }

    public void Dispose() => stream.Dispose();
}
