namespace Brindlewick.ArtGen.Audio;

/// <summary>The shop's and the truck's effects: a bought chime, an equip pop, the engine's putter and the return bell.</summary>
public static class ShopSounds
{
    public static IEnumerable<(string file, float[] samples)> All()
    {
        yield return ("purchase.wav", Chime([659.25f, 830.6f, 987.8f], 0.07f, 0.42f));
        yield return ("equip.wav", Chime([523.25f, 784f], 0.05f, 0.22f));
        yield return ("truck_engine.wav", Engine(2.6f));
        yield return ("truck_bell.wav", Bell(0.48f));
    }

    private const float Rate = WavFile.SampleRate;

    /// <summary>Notes struck one after another, each a soft bell tone ringing out to the end.</summary>
    private static float[] Chime(float[] notes, float gap, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int k = 0; k < notes.Length; k++)
        {
            int start = (int)(k * gap * Rate);
            for (int n = start; n < s.Length; n++)
            {
                float t = (n - start) / Rate;
                float env = MathF.Min(1, t / 0.004f) * MathF.Exp(-t / 0.09f);
                s[n] += env * (MathF.Sin(MathF.Tau * notes[k] * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * notes[k] * t));
            }
        }
        FadeEnds(s);
        Music.LoopRenderer.Normalise(s, 0.6f);
        return s;
    }

    /// <summary>A small engine: a low buzzing pulse that rises as it sets off and settles, fading in and out.</summary>
    private static float[] Engine(float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        var noise = new Random(7);
        double phase = 0;
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            float f = 38 + 14 * MathF.Min(1, t / 0.6f) + 3 * MathF.Sin(MathF.Tau * 1.3f * t);
            phase += Math.Tau * f / Rate;
            float pulse = (float)(Math.Sin(phase) > 0.3 ? 1 : -0.4);
            float rumble = (float)(noise.NextDouble() * 2 - 1) * 0.25f;
            float env = MathF.Min(1, t / 0.25f) * MathF.Min(1, (seconds - t) / 0.4f);
            s[n] = env * (0.6f * pulse + rumble);
        }
        // Soften the buzz: a running average takes the edges off the pulse.
        for (int n = 1; n < s.Length; n++) s[n] = 0.8f * s[n - 1] + 0.2f * s[n];
        FadeEnds(s);
        Music.LoopRenderer.Normalise(s, 0.45f);
        return s;
    }

    /// <summary>Two quick dings of a bicycle-style bell.</summary>
    private static float[] Bell(float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        foreach (float at in new[] { 0f, 0.16f })
        {
            int start = (int)(at * Rate);
            for (int n = start; n < s.Length; n++)
            {
                float t = (n - start) / Rate;
                float env = MathF.Min(1, t / 0.002f) * MathF.Exp(-t / 0.07f);
                s[n] += env * (MathF.Sin(MathF.Tau * 2093f * t) + 0.5f * MathF.Sin(MathF.Tau * 2637f * t) + 0.25f * MathF.Sin(MathF.Tau * 4186f * t));
            }
        }
        FadeEnds(s);
        Music.LoopRenderer.Normalise(s, 0.55f);
        return s;
    }

    private static void FadeEnds(float[] s)
    {
        int edge = Math.Min(s.Length / 2, (int)(0.004f * Rate));
        for (int n = 0; n < edge; n++)
        {
            float g = n / (float)edge;
            s[n] *= g;
            s[^(n + 1)] *= g;
        }
    }
}
