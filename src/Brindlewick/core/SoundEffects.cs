using Brindlewick.Engine.Audio;

namespace Brindlewick.Core;

/// <summary>
/// Effects that follow the sound setting. The money sounds live on the process-wide currency
/// overlay and the pop-up sound on the achievement pop-up, so any place can play them without
/// sources of its own; before those objects exist they stay silent.
/// </summary>
public static class SoundEffects
{
    public static void Play(AudioSource? source)
    {
        if (CGame.isSoundOn) source?.Play();
    }

    public static void Click(AudioSource? buttonAudio) => Play(buttonAudio);

    /// <summary>Gold received.</summary>
    public static void Coin() => Play(SMoney.instance?.getCoinAudio);

    /// <summary>Candy received.</summary>
    public static void Candy() => Play(SMoney.instance?.getCandyAudio);

    /// <summary>Gold or candy paid.</summary>
    public static void Payment() => Play(SMoney.instance?.paymentAudio);

    /// <summary>A pop-up sliding in.</summary>
    public static void Popup() => Play(CAchievementUtil.instance?.popupSound);
}
