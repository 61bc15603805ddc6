using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>
/// Renders a song to exactly its bars' length as a seamless loop. Whatever rings past the loop point (the last
/// notes' tails, a pad still held) is folded back onto the start, where it would sound when the loop comes round,
/// so the file neither fades out nor starts from a gap: played on repeat it is one continuous piece.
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
        var notes = Melody.Parse(song.Melody, song.BeatsPerBar, lead, 0.42f);
        var hits = new List<Hit>();
        song.Accompaniment.Arrange(song, notes, hits);

        int tail = WavFile.SampleRate; // room for the percussion's short decays
        foreach (NoteEvent n in notes)
            tail = Math.Max(tail, (int)MathF.Round(n.Beat * perBeat) + ToneRenderer.Span(n.Instrument, n.Beats * song.SecondsPerBeat) - length);
        var rendered = new float[length + tail];
        foreach (NoteEvent n in notes)
            ToneRenderer.AddNote(rendered, (int)MathF.Round(n.Beat * perBeat), n.Instrument, n.Midi, n.Beats * song.SecondsPerBeat, n.Level);
        uint seed = 0x2545F491u;
        foreach (Hit h in hits)
        {
            int start = (int)MathF.Round(h.Beat * perBeat);
            if (h.Kind == HitKind.Shaker) ToneRenderer.AddShaker(rendered, start, h.Level, ref seed);
            else ToneRenderer.AddKick(rendered, start, h.Level);
        }
        var buffer = new float[length];
        for (int i = 0; i < rendered.Length; i++) buffer[i % length] += rendered[i];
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
