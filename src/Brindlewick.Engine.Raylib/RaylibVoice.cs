/*
 * Plays one clip at a time, through a sound alias or a music stream depending on the clip's type.
 * Play halts the previous playback, frees its native object if the clip differs, then loads what
 * is lacking and starts. Update has to run regularly after that, because it feeds the stream and
 * loops sounds. The started and paused flags gate Update, Pause and Resume, while hasAlias and
 * hasMusic say which native object may be touched.
 */
using Brindlewick.Engine.Audio;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// One channel. A sound plays through an alias of the loaded sound, so several voices can play the
/// same clip at once; music plays through the voice's own stream.
/// </summary>
internal sealed class RaylibVoice(RaylibAudio owner) : IVoice
{
    private IAudioClipData? clip;
    private Sound alias;
    private bool hasAlias;
    private Music music;
    private bool hasMusic;
    private bool loop;
    private bool started;
    private bool paused;

    public bool IsPlaying
    {
        get
        {
            // A paused voice reports false, just like a stopped one.
            if (!started || paused) return false;
            // A looping sound restarts in Update; between its end and that restart it still counts as playing.
            if (hasAlias) return loop || Raylib.IsSoundPlaying(alias);
            return hasMusic && Raylib.IsMusicStreamPlaying(music);
        }
    }

    public void Play(IAudioClipData clip, float volume, bool loop)
    {
        Stop();
        // Replaying the same clip object keeps its alias or stream, so only a change of clip
        // unloads and loads.
        if (!ReferenceEquals(clip, this.clip)) Release();
        this.clip = clip;
        this.loop = loop;
        switch (clip)
        {
            case RaylibSoundClip sound:
                if (!hasAlias) { alias = Raylib.LoadSoundAlias(sound.Sound); hasAlias = true; }
                Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0, 1));
                Raylib.PlaySound(alias);
                started = true;
                break;
            case RaylibMusicClip streamed:
                if (!hasMusic) { music = Raylib.LoadMusicStream(streamed.File); hasMusic = Raylib.IsMusicValid(music); }
                // After a failed load started stays false, so Update does nothing, and the next
                // Play of this clip tries loading again.
                if (!hasMusic) return;
                // The stream loops itself inside UpdateMusicStream, which reads this field; sounds
                // rely on the restart in Update.
                music.Looping = loop;
                Raylib.SetMusicVolume(music, Math.Clamp(volume, 0, 1));
                Raylib.PlayMusicStream(music);
                started = true;
                break;
        }
    }

    public void Pause()
    {
        if (!started || paused) return;
        paused = true;
        if (hasAlias) Raylib.PauseSound(alias);
        if (hasMusic) Raylib.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (!started || !paused) return;
        paused = false;
        if (hasAlias) Raylib.ResumeSound(alias);
        if (hasMusic) Raylib.ResumeMusicStream(music);
    }

    public void Stop()
    {
        // Only playback ends here; the alias or stream stays loaded for a replay.
        started = paused = false;
        if (hasAlias) Raylib.StopSound(alias);
        if (hasMusic) Raylib.StopMusicStream(music);
    }

    public void SetVolume(float volume)
    {
        float v = Math.Clamp(volume, 0, 1);
        if (hasAlias) Raylib.SetSoundVolume(alias, v);
        if (hasMusic) Raylib.SetMusicVolume(music, v);
    }

    /// <summary>
    /// Does nothing before a clip is loaded, as both flags are then false.
    /// </summary>
    public void SetPitch(float pitch)
    {
        if (hasAlias) Raylib.SetSoundPitch(alias, pitch);
        if (hasMusic) Raylib.SetMusicPitch(music, pitch);
    }

    /// <summary>Refills the music stream and restarts a looping sound that ended.</summary>
    public void Update()
    {
        if (!started || paused) return;
        if (hasMusic) Raylib.UpdateMusicStream(music);
        if (hasAlias && loop && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    /// <summary>
    /// Clearing the flags makes a second call harmless, and Play and Dispose both call Stop first.
    /// </summary>
    private void Release()
    {
        if (hasAlias) { Raylib.UnloadSoundAlias(alias); hasAlias = false; }
        if (hasMusic) { Raylib.UnloadMusicStream(music); hasMusic = false; }
        clip = null;
    }

    public void Dispose()
    {
        Stop();
        Release();
        owner.Forget(this);
    }
}
