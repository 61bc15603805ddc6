namespace Brindlewick.ArtGen.Audio;

/// <summary>One partial of a tone: frequency ratio to the fundamental, level, and how much faster than the body it fades.</summary>
public readonly record struct Partial(float Ratio, float Level, float DecaySpeed = 1f);

/// <summary>
/// A soft synthesised instrument: a sum of sine partials under one envelope. Every note rises from silence
/// over Attack and falls back to silence over Release, so no note edge clicks.
/// </summary>
public sealed record Instrument(
    string Name,
    Partial[] Partials,
    float Attack,
    float Release,
    float Decay = 0f,
    float Detune = 0f,
    float TremoloRate = 0f,
    float TremoloDepth = 0f)
{
    /// <summary>Struck tones (Decay above 0) fade by e every Decay seconds; held tones stay level until released.</summary>
    public bool Struck => Decay > 0;

    public static readonly Instrument Bell = new("bell",
        [new(1, 1f), new(2, 0.32f, 2f), new(3, 0.1f, 3f), new(4.2f, 0.05f, 8f)], Attack: 0.004f, Release: 0.18f, Decay: 0.9f);

    public static readonly Instrument Piano = new("piano",
        [new(1, 1f), new(2, 0.45f, 1.6f), new(3, 0.2f, 2.2f), new(4, 0.08f, 3f), new(7, 0.03f, 20f)], Attack: 0.006f, Release: 0.16f, Decay: 1.3f);

    public static readonly Instrument Marimba = new("marimba",
        [new(1, 1f), new(4, 0.22f, 4f), new(10, 0.04f, 16f)], Attack: 0.003f, Release: 0.08f, Decay: 0.42f);

    public static readonly Instrument Vibes = new("vibes",
        [new(1, 1f), new(4, 0.16f, 3f), new(2, 0.08f, 1.5f)], Attack: 0.004f, Release: 0.2f, Decay: 1.5f, TremoloRate: 5f, TremoloDepth: 0.22f);

    public static readonly Instrument Harp = new("harp",
        [new(1, 1f), new(2, 0.4f, 1.8f), new(3, 0.16f, 2.6f), new(4, 0.06f, 3.5f)], Attack: 0.003f, Release: 0.2f, Decay: 1.1f);

    public static readonly Instrument Pad = new("pad",
        [new(1, 1f), new(2, 0.22f), new(3, 0.1f), new(4, 0.04f)], Attack: 0.28f, Release: 0.35f, Detune: 4f);

    public static readonly Instrument Bass = new("bass",
        [new(1, 1f), new(2, 0.3f, 1.5f), new(3, 0.08f, 2f)], Attack: 0.008f, Release: 0.09f, Decay: 0.8f);

    public static readonly Instrument PluckBass = new("pluck bass",
        [new(1, 1f), new(2, 0.35f, 1.8f), new(3, 0.1f, 2.5f)], Attack: 0.005f, Release: 0.06f, Decay: 0.28f);
}
