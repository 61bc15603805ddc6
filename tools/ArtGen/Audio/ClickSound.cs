/*
 * Synthesises the click sample by sample as a pitch-swept tone under three envelopes, then
 * normalises the buffer with 0.7.
 */
namespace Brindlewick.ArtGen.Audio;

/// <summary>The button click: a soft, low "pop" that falls in pitch, 90 ms, starting and ending at silence.</summary>
public static class ClickSound
{
    public const float Seconds = 0.09f;

    public static float[] Render()
    {
        const float sr = WavFile.SampleRate;
        int total = (int)(Seconds * sr);
        var s = new float[total];
        double phase = 0;
        for (int n = 0; n < total; n++)
        {
            float t = n / sr;
            float f = 330f + 520f * MathF.Exp(-t / 0.012f);
            // Summing the phase keeps the wave continuous while the frequency falls from 850 Hz
            // towards 330 Hz.
            phase += Math.Tau * f / sr;
            float attack = t < 0.0015f ? 0.5f - 0.5f * MathF.Cos(MathF.PI * t / 0.0015f) : 1f;
            // Falls from 1 to 0 exactly at the last sample, total - 1.
            float tail = 0.5f + 0.5f * MathF.Cos(MathF.PI * n / (total - 1));
            float body = (float)(Math.Sin(phase) + 0.18 * Math.Sin(2 * phase));
            s[n] = attack * tail * MathF.Exp(-t / 0.02f) * body;
        }
        Music.LoopRenderer.Normalise(s, 0.7f);
        return s;
    }
}
