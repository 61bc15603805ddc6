using Brindlewick.Engine.Audio;

namespace Brindlewick.Engine.Video;

/// <summary>A film: where its pictures are read from and the sound track that plays with them.</summary>
public sealed class VideoClip(string name, Func<Stream>? open, AudioClip? soundTrack = null)
{
    public string Name { get; } = name;

    /// <summary>Opens the ".clip" stream; null when the film has no file (it cannot be prepared).</summary>
    public Func<Stream>? Open { get; } = open;

    public AudioClip? SoundTrack { get; } = soundTrack;

    /// <summary>A film read from bytes in memory (tests, generated films).</summary>
    public static VideoClip FromBytes(string name, byte[] bytes, AudioClip? soundTrack = null) =>
        new(name, () => new MemoryStream(bytes, writable: false), soundTrack);

    public override string ToString() => Name;
}
