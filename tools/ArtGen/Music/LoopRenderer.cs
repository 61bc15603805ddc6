using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>
/// Renders a song to exactly its bars' length. Notes that would ring past the loop point are shortened so
/// their release ends on it: the file then ends in silence and starts from silence, and loops without a click.
/// </summary>
public static class LoopRenderer
{
    public const float Headroom = 0.89f; // about -1 dBFS

    public static float[] Render(Song song, Instrument lead)
    {
        int perBeat = WavFile.SampleRate * 60 / song.Bpm;
        if (perBeat * song.Bpm != WavFile.SampleRate * 60)
            throw new InvalidOperationException($"{song.File}: {song.Bpm} bpm is not a whole number of samples per beat");
        int bars = Melody.BarCount(song.Melody);
        if (bars != song.Bars) throw new InvalidOperationException($"{song.File}: melody has {bars} bars, chords {song.Bars}");

        int length = song.Bars * song.BeatsPerBar * perBeat;
        var buffer = new float[length];
        var notes = Melody.Parse(song.Melody, song.BeatsPerBar, lead, 0.42f);
        var hits = new List<Hit>();
        song.Accompaniment.Arrange(song, notes, hits);

        foreach (NoteEvent n in notes)
        {
            int start = (int)MathF.Round(n.Beat * perBeat);
            float seconds = n.Beats * song.SecondsPerBeat;
            int room = length - start;
            if (ToneRenderer.Span(n.Instrument, seconds) > room)
                seconds = (float)room / WavFile.SampleRate - n.Instrument.Release - 0.002f;
            if (seconds < 0.03f) continue;
            ToneRenderer.AddNote(buffer, start, n.Instrument, n.Midi, seconds, n.Level);
        }
        uint seed = 0x2545F491u;
        foreach (Hit h in hits)
        {
            int start = (int)MathF.Round(h.Beat * perBeat);
            if (h.Kind == HitKind.Shaker) ToneRenderer.AddShaker(buffer, start, h.Level, ref seed);
            else ToneRenderer.AddKick(buffer, start, h.Level);
        }
        Normalise(buffer, Headroom);
        return buffer;
    }

    public static void Normalise(float[] buffer, float peak)
    {
        float max = buffer.Max(MathF.Abs);
        if (max <= 0) return;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }
}
