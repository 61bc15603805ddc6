/*
 * Plays sound through one voice, created by the first Play that has clip data and kept until
 * OnDestroy. Pause, UnPause and Stop act on that voice, while PlayOneShot gives each shot a voice
 * of its own and leaves it to the engine's AudioShots list, which Step prunes once the shot has
 * ended.
 */
namespace Brindlewick.Engine.Audio;

/// <summary>Plays a clip on its own voice.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private float volume = 1f;
    /// <summary>
    /// Held apart from IsPlaying, which can be false after a pause as well as after the clip's end;
    /// only a pause may be resumed.
    /// </summary>
    private bool paused;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    public bool IsPaused => paused;

    private IVoice Voice => voice ??= GameObject.Engine.Audio.CreateVoice();

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        paused = false;
        if (Clip?.Data == null) return;
        Voice.Play(Clip.Data, volume, Loop);
    }

    /// <summary>Plays a clip once on this source's voice, leaving <see cref="Clip"/> as it is.</summary>
    public void PlayOneShot(AudioClip? clip, float scale = 1f)
    {
        if (clip?.Data == null) return;
        IVoice shot = GameObject.Engine.Audio.CreateVoice();
        // Worked out once: volume 0.5 with scale 3 gives 1.5, clamped to 1. Later changes to
        // Volume do not reach the shot.
        shot.Play(clip.Data, Math.Clamp(volume * scale, 0f, 1f), false);
        GameObject.Engine.AudioShots.Add(shot);
    }

    public void Pause()
    {
        if (voice == null || !voice.IsPlaying) return;
        voice.Pause();
        paused = true;
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        voice?.Resume();
    }

    public void Stop()
    {
        paused = false;
        voice?.Stop();
    }

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
