using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Video;

namespace Brindlewick.Benchmarks;

/// <summary>
/// The intro film's decoding: one frame (inflate, rebuild from the frame before, expand to RGBA)
/// averaged over the whole English film, and opening it, whose allocations are the buffers a
/// playing film holds (two palette pictures, the changes of one frame, the RGBA picture).
/// </summary>
[MemoryDiagnoser]
public class FilmBenchmarks
{
    private byte[] film = null!;
    private FrameClipDecoder decoder = null!;
    private byte[] rgba = null!;

    [GlobalSetup]
    public void Setup()
    {
        film = File.ReadAllBytes(Path.Combine(AssetsFolder.Find(), "clips", "intro_en.clip"));
        decoder = new FrameClipDecoder(new MemoryStream(film, writable: false));
        rgba = new byte[decoder.Width * decoder.Height * 4];
    }

    [Benchmark]
    public int DecodeOneFrame()
    {
        if (!decoder.DecodeNext(rgba))
        {
            decoder.Rewind();
            decoder.DecodeNext(rgba);
        }
        return decoder.FrameIndex;
    }

    /// <summary>A film as a player prepares it: the header read, the buffers made and the first picture decoded.</summary>
    [Benchmark]
    public long OpenAndShowFirstFrame()
    {
        using var opened = new FrameClipDecoder(new MemoryStream(film, writable: false));
        var picture = new byte[opened.Width * opened.Height * 4];
        opened.DecodeNext(picture);
        return opened.BufferBytes + picture.Length;
    }
}
