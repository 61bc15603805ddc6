namespace Brindlewick.ArtGen.Audio;

/// <summary>
/// The selling floor's effects: the shop door's bell when a customer comes in, a sigh of two
/// falling notes when one leaves heart-broken, a bright rising sparkle for a tip taken, and a
/// soft wooden knock when food goes on a plate. Each stays under half a second.
/// </summary>
public static class SellingSounds
{
    private static readonly Instrument Sparkle = new("sparkle",
        [new(1, 1f), new(3, 0.18f, 4f)], Attack: 0.002f, Release: 0.08f, Decay: 0.12f);

    public static IEnumerable<(string file, float[] samples)> All()
    {
        yield return ("door.wav", Door());
        yield return ("heartbroken.wav", HeartBroken());
        yield return ("tip.wav", Tip());
        yield return ("food_placement.wav", FoodPlacement());
    }

    private static int At(float seconds) => (int)(seconds * WavFile.SampleRate);

    private static float[] Door()
    {
        float[] s = new float[At(0.48f)];
        ToneRenderer.AddNote(s, 0, Instrument.Bell, 91, 0.06f, 0.8f);
        ToneRenderer.AddNote(s, At(0.12f), Instrument.Bell, 91, 0.1f, 0.65f);
        return Finish(s);
    }

    private static float[] HeartBroken()
    {
        float[] s = new float[At(0.46f)];
        ToneRenderer.AddNote(s, 0, Instrument.Marimba, 71, 0.12f, 0.8f);
        ToneRenderer.AddNote(s, At(0.16f), Instrument.Marimba, 66, 0.18f, 0.75f);
        return Finish(s);
    }

    private static float[] Tip()
    {
        float[] s = new float[At(0.4f)];
        int[] notes = [88, 91, 95, 100];
        for (int i = 0; i < notes.Length; i++) ToneRenderer.AddNote(s, At(0.05f * i), Sparkle, notes[i], 0.04f, 0.6f + 0.1f * i);
        return Finish(s);
    }

    private static float[] FoodPlacement()
    {
        float[] s = new float[At(0.25f)];
        ToneRenderer.AddNote(s, 0, Instrument.Marimba, 67, 0.05f, 0.9f);
        ToneRenderer.AddNote(s, At(0.05f), Instrument.Marimba, 74, 0.06f, 0.6f);
        return Finish(s);
    }

    /// <summary>Peaks at -3 dBFS like the other effects; the tail fades to exact silence.</summary>
    private static float[] Finish(float[] s)
    {
        Music.LoopRenderer.Normalise(s, 0.7f);
        int fade = At(0.02f);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return s;
    }
}
