namespace Brindlewick.ArtGen.Music;

/// <summary>A chord symbol ("F", "Dm7", "Bbmaj7", "A/C#") as a root, its intervals and the bass note.</summary>
public sealed record Chord(string Symbol, int Root, int[] Intervals, int Bass)
{
    public static Chord Parse(string symbol)
    {
        string[] parts = symbol.Split('/');
        int root = Pitch.PitchClass(parts[0], out int used);
        string quality = parts[0][used..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "6" => [0, 4, 7, 9],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"Unknown chord quality in {symbol}"),
        };
        int bass = parts.Length > 1 ? Pitch.PitchClass(parts[1], out _) : root;
        return new Chord(symbol, root, intervals, bass);
    }

    /// <summary>The lowest MIDI note of pitch class pc at or above floor.</summary>
    public static int Above(int pc, int floor) => floor + ((pc - floor % 12) % 12 + 12) % 12;

    /// <summary>Chord tones in close position from the first root at or above floor.</summary>
    public int[] Tones(int floor)
    {
        int r = Above(Root, floor);
        return [.. Intervals.Select(i => r + i)];
    }

    public int BassNote(int floor) => Above(Bass, floor);

    public int Fifth(int floor) => Above((Bass == Root ? Root + 7 : Root) % 12, floor);
}
