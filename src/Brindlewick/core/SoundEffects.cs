using Brindlewick.Engine.Audio;

namespace Brindlewick.Core;

/// <summary>Effects that follow the sound setting.</summary>
public static class SoundEffects
{
    public static void Click(AudioSource? buttonAudio)
    {
        if (CGame.isSoundOn) buttonAudio?.Play();
    }
}
