/*
 * Four backing styles that turn a song's chords into notes and percussion hits. LoopRenderer calls
 * Arrange once the melody is in the list, and the styles only append to the two lists they are
 * given, keeping no state of their own. Times are in beats from the start of the loop, so a
 * chord's place is its bar's first beat plus its start inside the bar. Notes may ring past the
 * last bar, because the renderer folds that tail back onto the start.
 */
using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>Title and home: rolling piano eighths over a two-note bass and a quiet pad.</summary>
public sealed class BrokenChords : IAccompaniment
{
    public void Arrange(Song song, List<NoteEvent> notes, List<Hit> hits)
    {
        // Indexes into voice, one per eighth. For a C chord voice is 60, 64, 67, 72, so a full bar
        // plays 60 64 67 64 72 64 67 64; a two-beat chord plays the first four.
        int[] pattern = [0, 1, 2, 1, 3, 1, 2, 1];
        for (int bar = 0; bar < song.Bars; bar++)
            foreach ((Chord chord, float start, float beats) in song.ChordsOf(bar))
            {
                float at = bar * song.BeatsPerBar + start;
                notes.Add(new(Instrument.Bass, at, Math.Min(beats, 2f) * 0.8f, chord.BassNote(36), 0.34f));
                // Only a chord of four beats or more has room for a second bass note. Over a slash
                // chord such as C/E, Fifth returns the root, so E is followed by C.
                if (beats >= 4) notes.Add(new(Instrument.Bass, at + 2, 1.6f, chord.Fifth(36), 0.26f));
                int[] t = chord.Tones(55);
                // The piano takes three chord tones and the root an octave up; the seventh of a C7
                // is left to the pad, which plays all the tones.
                int[] voice = [t[0], t[1], t[2], t[0] + 12];
                for (int e = 0; e < beats * 2; e++)
                    notes.Add(new(Instrument.Piano, at + e * 0.5f, 0.9f, voice[pattern[e % pattern.Length]], e % 2 == 0 ? 0.14f : 0.1f));
                foreach (int tone in chord.Tones(53)) notes.Add(new(Instrument.Pad, at, beats - 0.25f, tone, 0.045f));
            }
    }
}

/// <summary>Farm: a bouncing root-fifth bass, marimba chords on the off-beats, a shaker and a soft kick.</summary>
public sealed class CountryBounce : IAccompaniment
{
    public void Arrange(Song song, List<NoteEvent> notes, List<Hit> hits)
    {
        for (int bar = 0; bar < song.Bars; bar++)
        {
            foreach ((Chord chord, float start, float beats) in song.ChordsOf(bar))
            {
                float at = bar * song.BeatsPerBar + start;
                for (int b = 0; b < beats; b++)
                {
                    // The lower floor for the fifth lets it drop below the root: a G chord
                    // alternates 43 and 38, a C chord 48 and 43.
                    int bass = b % 2 == 0 ? chord.BassNote(40) : chord.Fifth(36);
                    notes.Add(new(Instrument.PluckBass, at + b, 0.45f, bass, b % 2 == 0 ? 0.36f : 0.28f));
                    if (b % 2 == 1)
                        foreach (int tone in chord.Tones(60)) notes.Add(new(Instrument.Marimba, at + b, 0.35f, tone, 0.075f));
                }
            }
            // Percussion is added per bar, outside the chord loop, so a bar split between two
            // chords does not get it twice.
            float barStart = bar * song.BeatsPerBar;
            for (int e = 0; e < song.BeatsPerBar * 2; e++) hits.Add(new(HitKind.Shaker, barStart + e * 0.5f, e % 2 == 1 ? 0.07f : 0.035f));
            hits.Add(new(HitKind.Kick, barStart, 0.3f));
            // The second kick is fixed at beat offset 2, the middle of a four-beat bar.
            hits.Add(new(HitKind.Kick, barStart + 2, 0.24f));
        }
    }
}

/// <summary>Bakery: a walking bass, piano seventh chords in a lilting rhythm, brushed shaker.</summary>
public sealed class CafeWalk : IAccompaniment
{
    public void Arrange(Song song, List<NoteEvent> notes, List<Hit> hits)
    {
        // The chords are flattened into one list with absolute beats so that the bass can look
        // ahead to the next chord across a bar line.
        var chords = Enumerable.Range(0, song.Bars)
            .SelectMany(bar => song.ChordsOf(bar).Select(c => (c.Chord, At: bar * song.BeatsPerBar + c.Start, c.Beats)))
            .ToList();
        for (int i = 0; i < chords.Count; i++)
        {
            (Chord chord, float at, float beats) = chords[i];
            // The modulo makes the last chord lead into the first, as the loop does when it comes
            // round.
            Chord next = chords[(i + 1) % chords.Count].Chord;
            int root = chord.BassNote(38);
            int[] t = chord.Tones(38);
            // A full-bar chord walks bass, third, fifth and a step next to the coming bass note; a
            // shorter one plays bass and fifth. Fmaj7 before Em7 gives 41, 45, 48, 41 and then
            // lands on 40: the approach from below, 39, is farther from 41 than the one from
            // above.
            int[] walk = beats >= 4
                ? [root, t[1], t[2], ApproachTo(next.BassNote(38), root)]
                : [root, t[2]];
            for (int b = 0; b < walk.Length; b++) notes.Add(new(Instrument.Bass, at + b, 0.85f, walk[b], b == 0 ? 0.36f : 0.3f));

            // Moves the lowest root to the top, so Fmaj7 becomes 69, 72, 76, 77 instead of 65, 69,
            // 72, 76.
            int[] voicing = [.. chord.Tones(57).Skip(1).Append(chord.Tones(57)[0] + 12)];
            foreach (int tone in voicing)
            {
                notes.Add(new(Instrument.Piano, at, beats >= 4 ? 1.2f : 1f, tone, 0.085f));
                // The second strike falls on the off-beat after beat two, and a two-beat chord
                // leaves it out.
                if (beats >= 4) notes.Add(new(Instrument.Piano, at + 1.5f, 1.2f, tone, 0.07f));
            }
        }
        for (int bar = 0; bar < song.Bars; bar++)
        {
            float barStart = bar * song.BeatsPerBar;
            for (int e = 0; e < song.BeatsPerBar * 2; e++)
                hits.Add(new(HitKind.Shaker, barStart + e * 0.5f, e is 2 or 6 ? 0.075f : 0.03f));
            hits.Add(new(HitKind.Kick, barStart, 0.2f));
        }
    }

    /// <summary>A step into the next root: a semitone below it, or above when that lies nearer the current root.</summary>
    private static int ApproachTo(int target, int from) => Math.Abs(target - 1 - from) <= Math.Abs(target + 1 - from) ? target - 1 : target + 1;
}

/// <summary>Story: a waltz of harp arpeggios over long bass notes and a pad.</summary>
public sealed class HarpWaltz : IAccompaniment
{
    public void Arrange(Song song, List<NoteEvent> notes, List<Hit> hits)
    {
        for (int bar = 0; bar < song.Bars; bar++)
            foreach ((Chord chord, float start, float beats) in song.ChordsOf(bar))
            {
                float at = bar * song.BeatsPerBar + start;
                notes.Add(new(Instrument.Bass, at, beats * 0.9f, chord.BassNote(38), 0.26f));
                int[] t = chord.Tones(50);
                // Six eighths fill one three-beat bar, rising and falling: a D chord plays 50, 57,
                // 62, 66, 62, 57.
                int[] arp = [t[0], t[2], t[0] + 12, t[1] + 12, t[0] + 12, t[2]];
                // Notes last 1.4 beats but start half a beat apart, so they overlap and ring
                // together like undamped strings.
                for (int e = 0; e < beats * 2; e++) notes.Add(new(Instrument.Harp, at + e * 0.5f, 1.4f, arp[e % arp.Length], e == 0 ? 0.13f : 0.1f));
                foreach (int tone in chord.Tones(57)) notes.Add(new(Instrument.Pad, at, beats - 0.2f, tone, 0.04f));
            }
    }
}
