using Brindlewick.ArtGen.Audio;

namespace Brindlewick.ArtGen.Music;

/// <summary>A note in a score, placed in beats from the start of the loop.</summary>
public readonly record struct NoteEvent(Instrument Instrument, float Beat, float Beats, int Midi, float Level);

/// <summary>A percussion hit in beats.</summary>
public readonly record struct Hit(HitKind Kind, float Beat, float Level);

public enum HitKind { Shaker, Kick }
