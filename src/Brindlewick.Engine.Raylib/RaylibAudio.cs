/*
 * Opens the audio device, loads clips on request and keeps track of the voices that play them. The
 * constructor is private, so TryOpen hands out an instance only once the device is ready. LoadClip
 * remembers its results per path and mode, while CreateVoice registers a voice that Update
 * advances on each call until Forget drops it. Dispose releases voices first, then sounds, then
 * the device.
 */
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Platform;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// Sounds (loaded whole) and music (streamed) through raylib's audio device. Made only when a sound
/// device opens: elsewhere the host uses <see cref="NullAudioBackend"/>, so the game runs silent.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly string assetsFolder;
    private readonly ILog log;
    /// <summary>
    /// Failed loads are kept as null too, so a missing file is looked up and logged once. The mode
    /// is part of the key because one path gives a different clip type for each.
    /// </summary>
    private readonly Dictionary<(string Path, bool Streamed), IAudioClipData?> clips = [];
    private readonly List<RaylibVoice> voices = [];

    private RaylibAudio(string assetsFolder, ILog log)
    {
        this.assetsFolder = assetsFolder;
        this.log = log;
    }

    /// <summary>Opens the sound device; null (and a log line) where there is none.</summary>
    public static RaylibAudio? TryOpen(string assetsFolder, ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("No sound device could be opened; the game runs silent.");
            return null;
        }
        return new RaylibAudio(assetsFolder, log);
    }

    public IAudioClipData? LoadClip(string path, bool streamed)
    {
        if (clips.TryGetValue((path, streamed), out IAudioClipData? known)) return known;
        IAudioClipData? clip = Load(path, streamed);
        clips[(path, streamed)] = clip;
        return clip;
    }

    private IAudioClipData? Load(string path, bool streamed)
    {
        string? file = AssetPath.Resolve(assetsFolder, path);
        if (file == null || !File.Exists(file))
        {
            log.Warn($"Sound {path} is not in the assets folder.");
            return null;
        }
        if (streamed)
        {
            // Each voice opens its own stream when it plays; this one only tells the length.
            Music probe = Raylib.LoadMusicStream(file);
            if (!Raylib.IsMusicValid(probe)) { log.Warn($"Music {path} could not be read."); return null; }
            float length = Raylib.GetMusicTimeLength(probe);
            Raylib.UnloadMusicStream(probe);
            return new RaylibMusicClip(file, length);
        }
        Sound sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound)) { log.Warn($"Sound {path} could not be read."); return null; }
        return new RaylibSoundClip(sound);
    }

    public IVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        voices.Add(voice);
        return voice;
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    public void Update()
    {
        // Walks the live list, so creating or forgetting a voice from within a voice's Update
        // would break the enumeration.
        foreach (RaylibVoice voice in voices) voice.Update();
    }

    public void Dispose()
    {
        // The copy lets a voice call Forget while it is disposed without disturbing this loop.
        foreach (RaylibVoice voice in voices.ToArray()) voice.Dispose();
        foreach (IAudioClipData? clip in clips.Values)
        {
            // Music clips hold only a file path and a length, so they have nothing to unload.
            if (clip is RaylibSoundClip s) Raylib.UnloadSound(s.Sound);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

internal sealed class RaylibSoundClip(Sound sound) : IAudioClipData
{
    public Sound Sound { get; } = sound;

    /// <summary>
    /// Frames over sample rate: 66150 frames at 44100 Hz last 1.5 s. A zero rate gives 0 instead of
    /// a division by zero.
    /// </summary>
    public float LengthSeconds { get; } = sound.Stream.SampleRate == 0 ? 0 : sound.FrameCount / (float)sound.Stream.SampleRate;
}

internal sealed class RaylibMusicClip(string file, float lengthSeconds) : IAudioClipData
{
    public string File { get; } = file;

    public float LengthSeconds { get; } = lengthSeconds;
}
