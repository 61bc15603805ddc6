namespace Brindlewick.ArtGen.Audio;

/// <summary>
/// The short money and pop-up effects. Each starts and ends at silence, stays under half a second
/// and peaks at -3 dBFS like the click, so none stands out over the others.
/// </summary>
public static class EffectSounds
{
    private const float Peak = 0.7f;

    private static readonly Instrument Chime = new("chime",
        [new(1, 1f), new(2.76f, 0.28f, 3f), new(5.4f, 0.08f, 6f)], Attack: 0.002f, Release: 0.12f, Decay: 0.22f);

    private static readonly Instrument Sparkle = new("sparkle",
        [new(1, 1f), new(3, 0.18f, 4f)], Attack: 0.002f, Release: 0.08f, Decay: 0.12f);

    private static int At(float seconds) => (int)(seconds * WavFile.SampleRate);

    private static float[] Buffer(float seconds) => new float[At(seconds)];

    /// <summary>A gold coin landing: two bright chime notes a fourth apart, the second held a little.</summary>
    public static float[] Coin()
    {
        float[] s = Buffer(0.42f);
        ToneRenderer.AddNote(s, 0, Chime, 83, 0.05f, 0.8f);          // B5
        ToneRenderer.AddNote(s, At(0.07f), Chime, 88, 0.14f, 1f);    // E6
        return Finish(s);
    }

    /// <summary>Candy: a quick rising sparkle of four soft notes over a round low chime.</summary>
    public static float[] Candy()
    {
        float[] s = Buffer(0.46f);
        ToneRenderer.AddNote(s, 0, Instrument.Marimba, 72, 0.12f, 0.55f);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
            ToneRenderer.AddNote(s, At(0.045f * i), Sparkle, notes[i], 0.04f, 0.55f + 0.1f * i);
        return Finish(s);
    }

    /// <summary>A payment: the rattle of a drawer, then a two-note register bell.</summary>
    public static float[] Payment()
    {
        float[] s = Buffer(0.48f);
        uint seed = 0x9E3779B9;
        ToneRenderer.AddShaker(s, 0, 0.45f, ref seed);
        ToneRenderer.AddShaker(s, At(0.05f), 0.35f, ref seed);
        ToneRenderer.AddNote(s, At(0.1f), Instrument.Bell, 88, 0.05f, 0.75f);
        ToneRenderer.AddNote(s, At(0.16f), Instrument.Bell, 92, 0.12f, 0.9f);
        return Finish(s);
    }

    /// <summary>A pop-up: an airy whoosh that rises in pitch, closed by a soft chime.</summary>
    public static float[] Popup()
    {
        const float sr = WavFile.SampleRate;
        float[] s = Buffer(0.45f);
        int sweep = At(0.26f);
        uint seed = 0x2545F491;
        float low = 0, band = 0;
        for (int n = 0; n < sweep; n++)
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            float white = (seed / (float)uint.MaxValue) * 2f - 1f;
            // A state-variable band pass whose centre climbs from 400 Hz to 3 kHz.
            float u = (float)n / sweep;
            float f = 2f * MathF.Sin(MathF.PI * (400f + 2600f * u * u) / sr);
            low += f * band;
            float high = white - low - 0.6f * band;
            band += f * high;
            float swell = MathF.Sin(MathF.PI * u);
            s[n] += 0.5f * band * swell * swell;
        }
        ToneRenderer.AddNote(s, At(0.2f), Chime, 86, 0.06f, 0.6f);
        return Finish(s);
    }

    /// <summary>Normalised, with a short fade at the end so the last sample is exactly silence.</summary>
    private static float[] Finish(float[] s)
    {
        Music.LoopRenderer.Normalise(s, Peak);
        int fade = At(0.02f);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return s;
    }
}
