using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>
/// The four music loops. Tempos are chosen so a beat is a whole number of samples at 22050 Hz, which puts
/// the loop point exactly on a bar line; each loop's last bar leads back into its first.
/// </summary>
public static class Songs
{
    public static IReadOnlyList<(Song Song, Instrument Lead)> All { get; } =
    [
        (Title, Instrument.Bell),
        (Farm, Instrument.Marimba),
        (Bakery, Instrument.Vibes),
        (Story, Instrument.Bell),
    ];

    /// <summary>Title and home, F major: a music-box tune over rolling piano.</summary>
    public static Song Title => new("music_title.qoa", 98, 4,
        ["F", "C/E", "Dm", "Bb", "F", "C", "Bb", "C", "F", "C/E", "Dm", "Bb", "Gm7", "C", "F Bb", "C7"],
        """
        A4:1 C5:1 F5:1.5 E5:0.5 | D5:1 C5:1 G4:2 | A4:1 D5:1 F5:1 E5:1 | D5:1.5 C5:0.5 Bb4:1 A4:1 |
        C5:1 F5:1 A5:1.5 G5:0.5 | E5:1 G5:1 C5:2 | D5:1 F5:1 D5:1 Bb4:1 | C5:1 E5:1 G5:1 r:1 |
        F5:1 E5:0.5 F5:0.5 A5:1 F5:1 | G5:1.5 E5:0.5 C5:2 | D5:1 F5:1 A5:1 G5:1 | F5:1 D5:1 Bb4:2 |
        Bb4:1 D5:1 F5:1 D5:1 | E5:1 G5:1 C6:1 Bb5:1 | A5:1.5 G5:0.5 F5:1 D5:1 | E5:2 C5:1 r:1
        """,
        new BrokenChords());

    /// <summary>Farm, G major: a skipping marimba tune with shaker.</summary>
    public static Song Farm => new("music_farm.qoa", 105, 4,
        ["G", "C", "G", "D", "G", "C", "Am", "D", "Em", "C", "G", "D", "C", "G", "Am", "D"],
        """
        B4:0.5 D5:0.5 G5:1 E5:0.5 D5:0.5 B4:1 | C5:0.5 E5:0.5 G5:1 E5:1 C5:1 | D5:0.5 B4:0.5 G4:1 A4:0.5 B4:0.5 D5:1 | A4:1 F#4:0.5 A4:0.5 D5:2 |
        B4:0.5 D5:0.5 G5:1 A5:0.5 G5:0.5 E5:1 | G5:1 E5:0.5 G5:0.5 C6:1 B5:1 | A5:0.5 G5:0.5 E5:1 C5:1 E5:1 | D5:1.5 E5:0.5 F#5:1 A5:1 |
        G5:1 B5:1 G5:0.5 E5:0.5 B4:1 | C5:0.5 E5:0.5 G5:1 E5:0.5 C5:0.5 G4:1 | B4:0.5 D5:0.5 G5:1 B5:1 G5:1 | F#5:1 E5:0.5 D5:0.5 A4:2 |
        E5:1 G5:1 E5:0.5 D5:0.5 C5:1 | D5:1 B4:1 G4:1 B4:1 | C5:1 E5:1 A5:1 G5:1 | F#5:1 A5:0.5 F#5:0.5 D5:1 A4:1
        """,
        new CountryBounce());

    /// <summary>Bakeries, F major with sevenths: vibraphone over a walking bass, like a small café.</summary>
    public static Song Bakery => new("music_bakery.qoa", 100, 4,
        ["Fmaj7", "Em7 A7", "Dm7", "Cm7 F7", "Bbmaj7", "Am7", "Gm7", "C7", "Fmaj7", "Em7 A7", "Dm7", "Cm7 F7", "Bbmaj7", "Am7", "Gm7", "C7"],
        """
        A4:0.5 C5:0.5 E5:1.5 C5:0.5 A4:1 | G4:0.5 B4:0.5 D5:1 C#5:1 E5:1 | F5:1.5 E5:0.5 D5:1 A4:1 | G4:0.5 Bb4:0.5 Eb5:1 D5:0.5 C5:0.5 A4:1 |
        D5:1 F5:1 A5:1.5 G5:0.5 | E5:1 C5:1 A4:1 G4:1 | Bb4:0.5 D5:0.5 F5:1 D5:1 Bb4:1 | C5:1 E5:1 G5:1 Bb5:1 |
        A5:1.5 G5:0.5 E5:1 C5:1 | D5:1 E5:0.5 G5:0.5 E5:1 C#5:1 | D5:1 F5:1 A5:1 C6:1 | Bb5:1 G5:1 A5:1 Eb5:1 |
        D5:1.5 C5:0.5 Bb4:1 D5:1 | C5:1.5 B4:0.5 A4:1 E5:1 | Bb4:1 D5:1 F5:1 A5:1 | G5:1.5 E5:0.5 C5:1 G4:1
        """,
        new CafeWalk());

    /// <summary>Intro and story pages, D major waltz: a celesta tune over harp.</summary>
    public static Song Story => new("music_story.qoa", 90, 3,
        ["D", "A/C#", "Bm", "F#m", "G", "D/F#", "Em", "A", "D", "A", "Bm", "F#m", "G", "D", "G", "A", "G", "A", "F#m", "Bm", "Em", "F#m", "G", "A"],
        """
        F#5:2 A5:1 | E5:2 C#5:1 | D5:1.5 E5:0.5 F#5:1 | C#5:3 | B4:1 D5:1 G5:1 | F#5:2 D5:1 | E5:1 G5:1 B5:1 | A5:2 G5:1 |
        F#5:2 A5:1 | E5:1.5 F#5:0.5 E5:1 | D5:2 B4:1 | C#5:1 E5:1 A5:1 | B5:2 A5:1 | F#5:1 A5:1 D5:1 | G5:1 B4:1 E5:1 | C#5:2 E5:1 |
        D5:1.5 E5:0.5 D5:1 | C#5:1.5 D5:0.5 E5:1 | F#5:2 C#5:1 | D5:2 B4:1 | G5:1.5 F#5:0.5 E5:1 | A5:1.5 F#5:0.5 C#5:1 | B4:1 D5:1 G5:1 | E5:2 r:1
        """,
        new HarpWaltz());
}
