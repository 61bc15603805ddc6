/*
 * Decodes the shipped intro films in full and compares their length with the sound track's, which
 * is worked out from the WAV header rather than by playing it.
 */
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Video;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Data;

public class ShippedFilmTests
{
    [Theory]
    [InlineData(StoryNewScene.EnglishFilm)]
    [InlineData(StoryNewScene.ChineseFilm)]
    public void Each_intro_film_decodes_to_its_last_frame_and_lasts_as_long_as_the_music_under_it(string path)
    {
        string assets = AssetsFolder.Find();
        using var decoder = new FrameClipDecoder(File.OpenRead(Path.Combine(assets, path)));
        var rgba = new byte[decoder.Width * decoder.Height * 4];
        // One buffer of four bytes per pixel is reused, as only the frame count matters.
        int frames = 0;
        while (decoder.DecodeNext(rgba)) frames++;
        Assert.Equal(decoder.FrameCount, frames);
        double seconds = (double)frames / decoder.FramesPerSecond;
        Assert.InRange(seconds, 30, 60);
        // The upper limit is 4 << 20 bytes, or 4 MiB.
        Assert.InRange(new FileInfo(Path.Combine(assets, path)).Length, 1, 4 << 20);
        Assert.Equal(WavSeconds(Path.Combine(assets, StoryNewScene.SoundTrack)), seconds, 0.1);
    }

    /// <summary>The length of a PCM WAV file from its format and data chunks.</summary>
    private static double WavSeconds(string file)
    {
        byte[] wav = File.ReadAllBytes(file);
        int bytesPerSecond = 0;
        // Chunks start after the 12-byte RIFF header.
        for (int at = 12; at + 8 <= wav.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(wav, at, 4);
            int size = BitConverter.ToInt32(wav, at + 4);
            if (id == "fmt ") bytesPerSecond = BitConverter.ToInt32(wav, at + 16);
            // Needs the format chunk to come first, since it supplies the divisor.
            if (id == "data") return (double)size / bytesPerSecond;
            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException(file);
    }
}
