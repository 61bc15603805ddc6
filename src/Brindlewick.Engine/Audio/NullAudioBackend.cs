namespace Brindlewick.Engine.Audio;

/// <summary>
/// Silence: used headless and where no sound device exists. Playing state is still tracked, and a
/// clip that does not loop ends after its length in frames of 1/60 s, as it would with sound.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private const float FrameSeconds = 1f / 60f;
    private readonly List<NullVoice> voices = [];

    /// <summary>The length every silent clip reports.</summary>
    public float ClipSeconds { get; set; } = 0.5f;

    public IAudioClipData? LoadClip(string path, bool streamed) => new NullClip(ClipSeconds);

    public IVoice CreateVoice()
    {
        var voice = new NullVoice(this);
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (NullVoice v in voices) v.Tick(FrameSeconds);
    }

    private sealed class NullClip(float length) : IAudioClipData
    {
        public float LengthSeconds => length;
    }

    private sealed class NullVoice(NullAudioBackend owner) : IVoice
    {
        private float left;
        private bool loop;
        private bool paused;

        public bool IsPlaying { get; private set; }

        public void Play(IAudioClipData clip, float volume, bool loop)
        {
            this.loop = loop;
            left = clip.LengthSeconds;
            paused = false;
            IsPlaying = true;
        }

        public void Pause() { if (IsPlaying) { IsPlaying = false; paused = true; } }
        public void Resume() { if (paused) { IsPlaying = true; paused = false; } }
        public void Stop() { IsPlaying = false; paused = false; }
        public void SetVolume(float volume) { }

        public void Dispose()
        {
            IsPlaying = false;
            owner.voices.Remove(this);
        }

        public void Tick(float seconds)
        {
            if (!IsPlaying || loop) return;
            left -= seconds;
            if (left <= 0) IsPlaying = false;
        }
    }
}
