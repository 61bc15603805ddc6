namespace Brindlewick.ArtGen.Audio;

/// <summary>A stall's sale collected: a bright rising arpeggio of three marimba notes closed by a bell, under half a second.</summary>
public static class SoldSound
{
    public static float[] Render()
    {
        const float sr = WavFile.SampleRate;
        var s = new float[(int)(0.46f * sr)];
        int[] notes = [76, 80, 83];
        for (int i = 0; i < notes.Length; i++)
            ToneRenderer.AddNote(s, (int)(0.06f * i * sr), Instrument.Marimba, notes[i], 0.06f, 0.7f + 0.1f * i);
        ToneRenderer.AddNote(s, (int)(0.2f * sr), Instrument.Bell, 88, 0.1f, 0.8f);
        Music.LoopRenderer.Normalise(s, 0.7f);
        int fade = (int)(0.02f * sr);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return s;
    }
}
