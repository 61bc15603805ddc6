namespace Brindlewick.Engine.Audio;

/// <summary>What the engine needs of the sound backend.</summary>
public interface IAudioBackend
{
    /// <summary>Loads a clip by asset path; null when missing or when there is no sound device.</summary>
    IAudioClipData? LoadClip(string path, bool streamed);

    /// <summary>A voice that plays one clip at a time.</summary>
    IVoice CreateVoice();

    /// <summary>Called once a frame (streams refill here).</summary>
    void Update();
}

/// <summary>The backend's loaded clip.</summary>
public interface IAudioClipData
{
    float LengthSeconds { get; }
}

/// <summary>One playing channel.</summary>
public interface IVoice : IDisposable
{
    void Play(IAudioClipData clip, float volume, bool loop);
    void Pause();
    void Resume();
    void Stop();
    void SetVolume(float volume);

    /// <summary>Plays faster and higher (above 1) or slower and lower; backends that cannot ignore it.</summary>
    void SetPitch(float pitch) { }

    bool IsPlaying { get; }
}
