using System.Globalization;

namespace Brindlewick.ArtGen.Audio;

/// <summary>
/// What can be checked of a sound without hearing it: length, peak and loudness, and the loop seam
/// (first and last samples, and the largest step across the seam against the largest step anywhere).
/// </summary>
public static class SoundReport
{
    public static string Describe(string name, float[] s, long bytes)
    {
        short[] pcm = [.. s.Select(WavFile.ToPcm)];
        double peak = pcm.Max(v => Math.Abs((int)v)) / 32767.0;
        double rms = Math.Sqrt(pcm.Average(v => (double)v * v)) / 32767.0;
        int maxStep = 0;
        for (int i = 1; i < pcm.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(pcm[i] - pcm[i - 1]));
        int seam = Math.Abs(pcm[0] - pcm[^1]);
        double seconds = (double)s.Length / WavFile.SampleRate;
        return string.Create(CultureInfo.InvariantCulture,
            $"{name}: {seconds:0.000} s, {s.Length} samples, peak {Db(peak):0.0} dBFS, rms {Db(rms):0.0} dBFS, first {pcm[0]}, last {pcm[^1]}, seam step {seam} (largest step {maxStep}), {bytes:N0} bytes");
    }

    private static double Db(double x) => x <= 0 ? double.NegativeInfinity : 20 * Math.Log10(x);
}
