using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Core.Data;

public class ShippedMusicTests
{
    public static TheoryData<string> Loops => [.. ProcessWideObjects.MusicFiles];

    /// <summary>
    /// A loop that fades out, or starts from silence, leaves a gap each time it comes round; one cut off
    /// mid-note clicks. Played on repeat, the seam must sound like any other moment of the piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Each_music_loop_is_compressed_and_runs_through_its_seam_without_a_gap_or_a_click(string path)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, path));
        (short[] s, int rate) = QoaReader.Decode(file);
        Assert.Equal(22050, rate);
        Assert.InRange(s.Length / (double)rate, 30, 60);
        Assert.True(file.Length * 4 < s.Length * 2, $"{path} is {file.Length} bytes, not compressed");

        double whole = Rms(s, 0, s.Length);
        int quarter = rate / 4;
        Assert.True(Rms(s, s.Length - quarter, s.Length) > whole / 4, $"{path} fades out at its end");
        Assert.True(Rms(s, 0, quarter) > whole / 4, $"{path} starts from silence");

        int largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(Math.Abs(s[0] - s[^1]) < largestStep / 4, $"{path} jumps at its loop point");
    }

    private static double Rms(short[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / (to - from));
    }
}
