namespace Brindlewick.Engine.Audio;

/// <summary>Silence: used headless and where no sound device exists. Playing state is still tracked.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public IAudioClipData? LoadClip(string path, bool streamed) => new NullClip();

    public IVoice CreateVoice() => new NullVoice();

    public void Update() { }

    private sealed class NullClip : IAudioClipData
    {
        public float LengthSeconds => 1f;
    }

    private sealed class NullVoice : IVoice
    {
        public bool IsPlaying { get; private set; }

        public void Play(IAudioClipData clip, float volume, bool loop) => IsPlaying = true;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void SetVolume(float volume) { }
        public void Dispose() => IsPlaying = false;
    }
}
