/*
 * Checks that playback state follows the frames of a headless host, so looping, pausing and ending
 * work without any sound output.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Engine.Audio;

public class AudioTests
{
    [Fact]
    public void Music_loops_until_paused_and_a_one_shot_ends_on_its_own_without_a_sound_device()
    {
        using var host = new HeadlessHost();
        AudioSource music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = host.Engine.Assets.Clip("audio/missing-is-fine.wav", streamed: true);
        music.Loop = true;
        music.Play();
        // Advancing two seconds shows that the looping source is still playing before the pause is
        // tried.
        host.Advance(2);
        Assert.True(music.IsPlaying);
        music.Pause();
        Assert.False(music.IsPlaying);
        music.UnPause();
        Assert.True(music.IsPlaying);

        AudioSource click = new GameObject("Click").AddComponent<AudioSource>();
        click.Clip = host.Engine.Assets.Clip("audio/click.wav");
        click.Play();
        Assert.True(click.IsPlaying);
        // Without Loop the click must finish by itself within this second.
        host.Advance(1);
        Assert.False(click.IsPlaying);
    }
}
