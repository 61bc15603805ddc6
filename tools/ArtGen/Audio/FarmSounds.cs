namespace Brindlewick.ArtGen.Audio;

/// <summary>The farm's effects: a soft tap on a plot, water poured from a can, a harvest pluck, seeds scattered and a window's whoosh.</summary>
public static class FarmSounds
{
    private const float Rate = WavFile.SampleRate;

    public static IEnumerable<(string file, float[] samples)> All()
    {
        yield return ("farm_tap.wav", Tap());
        yield return ("farm_water.wav", Water(1.2f));
        yield return ("farm_harvest.wav", Harvest());
        yield return ("farm_sow.wav", Sow());
        yield return ("farm_window.wav", Whoosh(0.32f));
    }

    /// <summary>A wooden knock: a low sine that drops quickly, with a touch of noise for the contact.</summary>
    private static float[] Tap()
    {
        var s = new float[(int)(0.12f * Rate)];
        var noise = new Random(3);
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            float f = 260 + 240 * MathF.Exp(-t / 0.01f);
            float body = MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t / 0.03f);
            float click = (float)(noise.NextDouble() * 2 - 1) * MathF.Exp(-t / 0.004f) * 0.4f;
            s[n] = body + click;
        }
        return Finish(s, 0.6f);
    }

    /// <summary>Pouring: filtered noise that swells and trickles away, with bubbly droplets on top.</summary>
    private static float[] Water(float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        var noise = new Random(11);
        float low = 0;
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            low += 0.08f * ((float)(noise.NextDouble() * 2 - 1) - low);
            float env = MathF.Min(1, t / 0.15f) * MathF.Min(1, (seconds - t) / 0.5f);
            s[n] = env * low * 2.2f;
        }
        for (int k = 0; k < 9; k++)
        {
            int start = (int)((0.1f + k * 0.11f + (float)noise.NextDouble() * 0.04f) * Rate);
            float f0 = 700 + (float)noise.NextDouble() * 500;
            for (int n = start; n < Math.Min(s.Length, start + (int)(0.05f * Rate)); n++)
            {
                float t = (n - start) / Rate;
                s[n] += 0.25f * MathF.Sin(MathF.Tau * (f0 + 6000 * t) * t) * MathF.Exp(-t / 0.015f);
            }
        }
        return Finish(s, 0.5f);
    }

    /// <summary>A cheerful pluck rising a fifth: the crop comes out of the ground.</summary>
    private static float[] Harvest()
    {
        var s = new float[(int)(0.35f * Rate)];
        float[] notes = [523.25f, 783.99f];
        for (int k = 0; k < notes.Length; k++)
        {
            int start = (int)(k * 0.07f * Rate);
            for (int n = start; n < s.Length; n++)
            {
                float t = (n - start) / Rate;
                float env = MathF.Min(1, t / 0.003f) * MathF.Exp(-t / 0.07f);
                s[n] += env * (MathF.Sin(MathF.Tau * notes[k] * t) + 0.4f * MathF.Sin(MathF.Tau * 3 * notes[k] * t));
            }
        }
        return Finish(s, 0.6f);
    }

    /// <summary>Seeds falling on soil: a spray of tiny ticks thinning out.</summary>
    private static float[] Sow()
    {
        var s = new float[(int)(0.4f * Rate)];
        var noise = new Random(5);
        for (int k = 0; k < 16; k++)
        {
            int start = (int)(Math.Pow(noise.NextDouble(), 1.6) * 0.32 * Rate);
            float f0 = 2200 + (float)noise.NextDouble() * 1800;
            for (int n = start; n < Math.Min(s.Length, start + (int)(0.012f * Rate)); n++)
            {
                float t = (n - start) / Rate;
                s[n] += MathF.Sin(MathF.Tau * f0 * t) * MathF.Exp(-t / 0.003f);
            }
        }
        return Finish(s, 0.45f);
    }

    /// <summary>A window opening: band-passed noise sweeping up and fading.</summary>
    private static float[] Whoosh(float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        var noise = new Random(9);
        float low = 0, band = 0;
        for (int n = 0; n < s.Length; n++)
        {
            float t = n / Rate;
            float k = 0.03f + 0.25f * t / seconds;
            low += k * ((float)(noise.NextDouble() * 2 - 1) - low);
            band += 0.5f * (low - band);
            float env = MathF.Sin(MathF.PI * t / seconds);
            s[n] = env * (low - band) * 4f;
        }
        return Finish(s, 0.4f);
    }

    private static float[] Finish(float[] s, float peak)
    {
        int fade = Math.Min(s.Length / 2, (int)(0.004f * Rate));
        for (int n = 0; n < fade; n++)
        {
            float g = n / (float)fade;
            s[n] *= g;
            s[^(n + 1)] *= g;
        }
        Music.LoopRenderer.Normalise(s, peak);
        return s;
    }
}
