using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>The one background music player of the run. Scenes pick the clip when they open.</summary>
public sealed class CMusicController : Component
{
    /// <summary>Clip numbers: title and home, farm, bakeries, intro and story pages.</summary>
    public const int TitleAndHomeClip = 0, FarmClip = 1, BakeryClip = 2, StoryClip = 3;

    public static CMusicController? instance;

    public AudioSource audioSource = null!;
    public List<AudioClip?> music = [];
    public int musicNo;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);

    /// <summary>Reads the stored setting itself, so a change made anywhere counts at once.</summary>
    public bool isMusicOn() => GameEngine.Current.Platform.Preferences.GetInt(CGame.MusicOnKey, 1) == 1;

    /// <summary>Sets the clip to play next; it does not start it.</summary>
    public void setMusicClip(int n)
    {
        musicNo = n;
        audioSource.Clip = music[n];
    }

    public void playMusic() => audioSource.Play();

    public void stopMusic() => audioSource.Pause();

    public void setVolume(float volume) => audioSource.Volume = volume;
}
