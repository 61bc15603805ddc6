using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/>: its pictures decoded one frame at a time into <see cref="Texture"/>
/// as the clip's time comes, and its sound track on a voice of its own. Set the clip, then
/// <see cref="Prepare"/> (which opens the file and decodes the first picture) and poll
/// <see cref="IsPrepared"/> before playing. A film that cannot be read or decoded stops, is logged and raises <see cref="ErrorReceived"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    // Behind by more than this many pictures (a long hitch), the film slows down rather than
    // spending one frame decoding a second of pictures.
    private const int MaxDecodesPerFrame = 4;

    private VideoClip? clip;
    private FrameClipDecoder? decoder;
    private IVoice? voice;
    private bool playWhenPrepared;
    private bool soundStarted;
    private bool ended;
    private bool muted;
    private double time;
    private float playbackSpeed = 1f;

    /// <summary>The film to play; changing it stops the one before.</summary>
    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip)) return;
            Stop();
            clip = value;
        }
    }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Prepared, started and held by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The picture shown: 0 to <see cref="FrameCount"/> − 1, or -1 before the clip is prepared.</summary>
    public long Frame => decoder?.FrameIndex ?? -1;

    /// <summary>Pictures in the film; 0 until it is prepared.</summary>
    public ulong FrameCount => IsPrepared && decoder != null ? (ulong)decoder.FrameCount : 0;

    public float FrameRate => decoder?.FramesPerSecond ?? 0;

    /// <summary>Seconds into the film.</summary>
    public double Time => time;

    /// <summary>How fast the film runs: 1 is its own pace. The sound track follows (higher when faster).</summary>
    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set
        {
            playbackSpeed = Math.Max(0.01f, value);
            voice?.SetPitch(playbackSpeed);
        }
    }

    /// <summary>The current picture, drawn by a <see cref="UI.RawImage"/>; null until prepared and after a stop.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Bytes the player holds for the film while it is prepared (pictures and decoding buffers).</summary>
    public long MemoryBytes => decoder == null ? 0 : decoder.BufferBytes + (Texture?.Pixels?.Length ?? 0);

    /// <summary>Raised once, when the last picture has had its time.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised when the film cannot be opened or a frame cannot be decoded, with what went wrong.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Opens the film and shows its first picture; without a clip nothing happens.</summary>
    public void Prepare()
    {
        if (IsPrepared || clip == null) return;
        Open();
    }

    public void Play()
    {
        if (!IsPrepared)
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }

        if (ended || IsPlaying) return;
        IsPlaying = true;
        IsPaused = false;
        if (soundStarted) voice?.Resume();
        else StartSound();
    }

    public void Pause()
    {
        playWhenPrepared = false;
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        voice?.Pause();
    }

    /// <summary>Stops and lets the film go: the next play prepares it again from the first picture.</summary>
    public void Stop()
    {
        playWhenPrepared = false;
        IsPlaying = IsPaused = IsPrepared = false;
        ended = soundStarted = false;
        time = 0;
        voice?.Stop();
        decoder?.Dispose();
        decoder = null;
        Texture?.Release();
        Texture = null;
    }

    /// <summary>Mutes or unmutes the sound track (track 0, the only one).</summary>
    public void SetDirectAudioMute(ushort track, bool mute)
    {
        if (track != 0) return;
        muted = mute;
        voice?.SetVolume(mute ? 0f : 1f);
    }

    public bool GetDirectAudioMute(ushort track) => track == 0 && muted;

    protected internal override void Update()
    {
        if (!IsPlaying || decoder == null) return;
        time += global::Brindlewick.Engine.Time.deltaTime * playbackSpeed;
        double fps = decoder.FramesPerSecond;
        long due = Math.Min((long)(time * fps), decoder.FrameCount - 1);
        int decoded = 0;
        while (Frame < due)
        {
            if (decoded == MaxDecodesPerFrame)
            {
                time = Math.Min(time, (Frame + 1) / fps);
                break;
            }
            if (!DecodeNext()) return;
            decoded++;
        }
        if (time < decoder.FrameCount / fps || ended) return;
        ended = true;
        IsPlaying = false;
        voice?.Stop();
        LoopPointReached?.Invoke(this);
    }

    private void Open()
    {
        if (clip?.Open == null)
        {
            Fail("it has no file");
            return;
        }
        try
        {
            decoder = new FrameClipDecoder(clip.Open());
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            return;
        }
        Texture = new Texture("video " + clip.Name, decoder.Width, decoder.Height, new byte[decoder.Width * decoder.Height * 4]);
        if (!DecodeNext()) return;
        IsPrepared = true;
        if (playWhenPrepared)
        {
            playWhenPrepared = false;
            Play();
        }
    }

    private bool DecodeNext()
    {
        try
        {
            decoder!.DecodeNext(Texture!.Pixels);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Fail(e.Message);
            return false;
        }
        Texture.PixelsChanged();
        return true;
    }

    private void StartSound()
    {
        soundStarted = true;
        if (clip?.SoundTrack?.Data is not IAudioClipData data) return;
        voice ??= GameObject.Engine.Audio.CreateVoice();
        voice.Play(data, muted ? 0f : 1f, false);
        voice.SetPitch(playbackSpeed);
    }

    private void Fail(string reason)
    {
        string name = clip?.Name ?? "(none)";
        Stop();
        GameObject.Engine.Platform.Log.Warn($"Film {name} cannot be played: {reason}");
        ErrorReceived?.Invoke(this, reason);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        voice?.Dispose();
        voice = null;
    }
}
