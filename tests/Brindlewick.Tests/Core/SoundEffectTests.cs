/*
 * Checks that a named effect uses the clip of the same name on a source held by a shared
 * controller, and starts it only while soundOn is 1.
 */
using Brindlewick.Core;
using Brindlewick.Engine.Audio;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class SoundEffectTests
{
    public static TheoryData<string> Effects => ["coin", "candy", "payment", "popup"];

    /// <summary>
    /// The source is handed over as a function because the shared instances do not exist until the
    /// game has launched.
    /// </summary>
    private static (Action play, Func<AudioSource?> source) Effect(string name) => name switch
    {
        "coin" => (SoundEffects.Coin, () => SMoney.instance!.getCoinAudio),
        "candy" => (SoundEffects.Candy, () => SMoney.instance!.getCandyAudio),
        "payment" => (SoundEffects.Payment, () => SMoney.instance!.paymentAudio),
        _ => (SoundEffects.Popup, () => CAchievementUtil.instance!.popupSound),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_plays_on_the_shared_source_only_while_sound_is_on(string name)
    {
        (Action play, Func<AudioSource?> source) = Effect(name);
        play(); // before the shared objects exist: silent, no crash

        using var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        AudioSource sound = source()!;
        Assert.EndsWith($"audio/{name}.wav", sound.Clip!.Path);

        // Off comes first: after a play with sound on, IsPlaying could already be true and would
        // prove nothing.
        CGame.instance!.soundOn = 0;
        play();
        Assert.False(sound.IsPlaying);
        CGame.instance.soundOn = 1;
        play();
        Assert.True(sound.IsPlaying);
    }
}
