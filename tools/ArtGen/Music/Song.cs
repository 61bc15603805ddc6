namespace Brindlewick.ArtGen.Music;

/// <summary>
/// A looping piece: tempo, metre, one chord entry per bar (two symbols split the bar in halves), a melody
/// and an accompaniment that turns the chords into notes and hits.
/// </summary>
public sealed record Song(string File, int Bpm, int BeatsPerBar, string[] Chords, string Melody, IAccompaniment Accompaniment)
{
    public int Bars => Chords.Length;

    public float SecondsPerBeat => 60f / Bpm;

    /// <summary>The chords of bar b with the beat each starts on inside the bar.</summary>
    public IEnumerable<(Chord Chord, float Start, float Beats)> ChordsOf(int bar)
    {
        string[] symbols = Chords[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float each = (float)BeatsPerBar / symbols.Length;
        for (int i = 0; i < symbols.Length; i++) yield return (Chord.Parse(symbols[i]), i * each, each);
    }
}

/// <summary>Turns a song's chords into backing notes and percussion.</summary>
public interface IAccompaniment
{
    void Arrange(Song song, List<NoteEvent> notes, List<Hit> hits);
}
