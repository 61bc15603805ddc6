/*
 * Decodes each intro film to its end and compares its length with that of the decoded sound track.
 */
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Video;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Core.Data;

public class ShippedFilmTests
{
    [Theory]
    [InlineData(StoryNewScene.EnglishFilm)]
    [InlineData(StoryNewScene.ChineseFilm)]
    public void Each_intro_film_decodes_to_its_last_frame_and_lasts_as_long_as_the_music_under_it(string path)
    {
        string assets = AssetsFolder.Find();
        using var decoder = new FrameClipDecoder(File.OpenRead(Path.Combine(assets, path)));
        // One buffer, four bytes per pixel, is reused for all frames, since only their number
        // matters here.
        var rgba = new byte[decoder.Width * decoder.Height * 4];
        int frames = 0;
        while (decoder.DecodeNext(rgba)) frames++;
        Assert.Equal(decoder.FrameCount, frames);
        double seconds = (double)frames / decoder.FramesPerSecond;
        Assert.InRange(seconds, 30, 60);
        // The film may not be empty or exceed 4 MiB (4 << 20 bytes).
        Assert.InRange(new FileInfo(Path.Combine(assets, path)).Length, 1, 4 << 20);
        (short[] music, int rate) = QoaReader.Decode(File.ReadAllBytes(Path.Combine(assets, StoryNewScene.SoundTrack)));
        // Film and music may differ by a tenth of a second.
        Assert.Equal((double)music.Length / rate, seconds, 0.1);
    }
}
