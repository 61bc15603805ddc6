namespace Brindlewick.ArtGen.Audio;

/// <summary>The kitchen's effect: a recipe dropped into the pot, a soft plop with a little bubble after it.</summary>
public static class KitchenSounds
{
    private const float Rate = WavFile.SampleRate;

    public static IEnumerable<(string file, float[] samples)> All()
    {
        yield return ("kitchen_queue.wav", Plop(0.32f));
    }

    private static float[] Plop(float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        double phase = 0, bubble = 0;
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            // A falling drop of pitch, the plop, then a higher blip.
            float f = 420 * MathF.Exp(-t / 0.05f) + 140;
            phase += Math.Tau * f / Rate;
            float env = MathF.Min(1, t / 0.003f) * MathF.Exp(-t / 0.06f);
            float v = env * (float)Math.Sin(phase);
            if (t > 0.12f)
            {
                float u = t - 0.12f;
                bubble += Math.Tau * (700 + 900 * u) / Rate;
                v += 0.45f * MathF.Min(1, u / 0.003f) * MathF.Exp(-u / 0.03f) * (float)Math.Sin(bubble);
            }
            s[n] = v;
        }
        for (int n = 0; n < 200 && n < s.Length; n++) s[s.Length - 1 - n] *= n / 200f;
        Music.LoopRenderer.Normalise(s, 0.6f);
        return s;
    }
}
