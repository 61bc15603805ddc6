using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlewick.Engine.Video;

/// <summary>
/// Writes a ".clip" film from palette pictures (see <see cref="FrameClipFormat"/>). Used by the
/// tool that draws the intro film and by the tests that need small films.
/// </summary>
public sealed class FrameClipEncoder
{
    private readonly Stream stream;
    private readonly int width, height;
    private readonly byte[] previous;
    private readonly byte[] residual;
    private int framesWritten;
    private readonly int frameCount;

    /// <param name="palette">Up to 255 colours as (r, g, b).</param>
    public FrameClipEncoder(Stream stream, int width, int height, int framesPerSecond, int frameCount, IReadOnlyList<(byte R, byte G, byte B)> palette)
    {
        if (palette.Count is 0 or > FrameClipFormat.MaxColours) throw new ArgumentOutOfRangeException(nameof(palette));
        this.stream = stream;
        this.width = width;
        this.height = height;
        this.frameCount = frameCount;
        Span<byte> head = stackalloc byte[FrameClipFormat.HeaderBytes];
        FrameClipFormat.Magic.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head[8..], checked((ushort)width));
        BinaryPrimitives.WriteUInt16LittleEndian(head[10..], checked((ushort)height));
        BinaryPrimitives.WriteUInt16LittleEndian(head[12..], checked((ushort)framesPerSecond));
        BinaryPrimitives.WriteInt32LittleEndian(head[14..], frameCount);
        BinaryPrimitives.WriteUInt16LittleEndian(head[18..], (ushort)palette.Count);
        stream.Write(head);
        foreach ((byte r, byte g, byte b) in palette) stream.Write([r, g, b]);
        previous = new byte[width * height];
        residual = new byte[width * height];
    }

    /// <summary>Bytes written so far.</summary>
    public long Length => stream.Position;

    /// <summary>Adds the next picture (palette indices, top row first); the shift says how far the previous one moved.</summary>
    public void Add(ReadOnlySpan<byte> indices, int shiftX = 0, int shiftY = 0)
    {
        if (indices.Length != width * height) throw new ArgumentException("the picture is not the clip's size", nameof(indices));
        if (indices.IndexOf(FrameClipFormat.Keep) >= 0) throw new ArgumentException("index 255 is not a colour", nameof(indices));
        if (framesWritten == frameCount) throw new InvalidOperationException("the clip already holds all its frames");
        for (int y = 0; y < height; y++)
        {
            int sy = Math.Clamp(y - shiftY, 0, height - 1);
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Clamp(x - shiftX, 0, width - 1);
                byte now = indices[y * width + x];
                residual[y * width + x] = now == previous[sy * width + sx] ? FrameClipFormat.Keep : now;
            }
        }
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflater.Write(residual);
        Span<byte> head = stackalloc byte[FrameClipFormat.FrameHeaderBytes];
        BinaryPrimitives.WriteInt16LittleEndian(head, checked((short)shiftX));
        BinaryPrimitives.WriteInt16LittleEndian(head[2..], checked((short)shiftY));
        BinaryPrimitives.WriteUInt32LittleEndian(head[4..], (uint)packed.Length);
        stream.Write(head);
        stream.Write(packed.GetBuffer(), 0, (int)packed.Length);
        indices.CopyTo(previous);
        framesWritten++;
    }

    /// <summary>Checks that every frame the header promised was added; the caller closes the stream.</summary>
    public void Finish()
    {
        if (framesWritten != frameCount) throw new InvalidOperationException($"the clip was told {frameCount} frames but got {framesWritten}");
        stream.Flush();
    }
}
