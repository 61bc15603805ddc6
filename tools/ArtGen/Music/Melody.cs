using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>
/// Reads a melody written as "A4:1 C5:0.5 r:1 | ..." (note or r for a rest, then beats); bars are split by '|'
/// and each must fill the bar exactly, which catches slips in the writing.
/// </summary>
public static class Melody
{
    public static List<NoteEvent> Parse(string text, int beatsPerBar, Instrument instrument, float level)
    {
        var notes = new List<NoteEvent>();
        string[] bars = text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        float beat = 0;
        for (int b = 0; b < bars.Length; b++)
        {
            float barStart = b * beatsPerBar;
            beat = barStart;
            foreach (string token in bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = token.Split(':');
                float length = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                if (parts[0] != "r")
                {
                    // Downbeats a little stronger than the notes between them.
                    float accent = Math.Abs(beat % beatsPerBar) < 0.01f ? 1f : Math.Abs(beat % 1) < 0.01f ? 0.9f : 0.8f;
                    notes.Add(new NoteEvent(instrument, beat, length * 0.92f, Pitch.Midi(parts[0]), level * accent));
                }
                beat += length;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 0.001f)
                throw new FormatException($"Bar {b + 1} of the melody has {beat - barStart} beats, not {beatsPerBar}: {bars[b]}");
        }
        return notes;
    }

    public static int BarCount(string text) => text.Split('|', StringSplitOptions.RemoveEmptyEntries).Length;
}
