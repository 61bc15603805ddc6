namespace Brindlewick.ArtGen.Audio;

/// <summary>The home screen's effects: the wheel's tick as a peg flicks the pointer, the prize shown, and the gift received.</summary>
public static class HomeSounds
{
    private const float Rate = WavFile.SampleRate;

    public static IEnumerable<(string file, float[] samples)> All()
    {
        yield return ("wheel_tick.wav", Tick());
        yield return ("prize.wav", Arpeggio([523.25f, 659.25f, 783.99f, 1046.5f], 0.06f, 0.55f));
        yield return ("gift.wav", Arpeggio([783.99f, 987.77f, 1174.66f], 0.05f, 0.45f));
    }

    /// <summary>A dry wooden tick: a short, falling knock of 35 ms.</summary>
    private static float[] Tick()
    {
        var s = new float[(int)(0.035f * Rate)];
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            float f = 1800f - 900f * t / 0.035f;
            s[n] = MathF.Exp(-t / 0.006f) * (MathF.Sin(MathF.Tau * f * t) + 0.4f * MathF.Sin(MathF.Tau * 2.7f * f * t));
        }
        Fade(s, 0.001f, 0.008f);
        Music.LoopRenderer.Normalise(s, 0.55f);
        return s;
    }

    /// <summary>Bell notes struck upwards, each ringing out to the end.</summary>
    private static float[] Arpeggio(float[] notes, float gap, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int k = 0; k < notes.Length; k++)
        {
            int start = (int)(k * gap * Rate);
            for (int n = start; n < s.Length; n++)
            {
                float t = (n - start) / Rate;
                float env = MathF.Min(1, t / 0.003f) * MathF.Exp(-t / 0.11f);
                s[n] += env * (MathF.Sin(MathF.Tau * notes[k] * t) + 0.25f * MathF.Sin(MathF.Tau * 3 * notes[k] * t));
            }
        }
        Fade(s, 0.002f, 0.05f);
        Music.LoopRenderer.Normalise(s, 0.65f);
        return s;
    }

    private static void Fade(float[] s, float inSeconds, float outSeconds)
    {
        int a = (int)(inSeconds * Rate), b = (int)(outSeconds * Rate);
        for (int n = 0; n < a && n < s.Length; n++) s[n] *= n / (float)a;
        for (int n = 0; n < b && n < s.Length; n++) s[s.Length - 1 - n] *= n / (float)b;
    }
}
