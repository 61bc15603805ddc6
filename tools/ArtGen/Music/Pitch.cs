using System.Globalization;

namespace Brindlewick.ArtGen.Music;

/// <summary>Note names ("C#5", "Bb4") to MIDI numbers, middle C being C4 = 60.</summary>
public static class Pitch
{
    /// <summary>Pitch class of the letter and accidental at the start of name; consumed tells how many characters they took.</summary>
    public static int PitchClass(string name, out int consumed) => (Semitone(name, out consumed) + 12) % 12;

    public static int Midi(string name)
    {
        int semitone = Semitone(name, out int used);
        if (!int.TryParse(name.AsSpan(used), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"Note {name} has no octave");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>Semitones above C of the written letter, so Cb is -1 and B# is 12 (they belong to the letter's octave).</summary>
    private static int Semitone(string name, out int consumed)
    {
        int s = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note name: {name}"),
        };
        consumed = 1;
        if (name.Length > 1 && name[1] == '#') { s++; consumed = 2; }
        else if (name.Length > 1 && name[1] == 'b') { s--; consumed = 2; }
        return s;
    }
}
