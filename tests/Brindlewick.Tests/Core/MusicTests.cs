/*
 * Starts the game with the music setting stored as on or off and checks which clip
 * CMusicController holds, and whether it plays, once the title is reached.
 */
using Brindlewick.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class MusicTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_title_starts_clip_0_only_while_the_music_setting_is_on(int musicOn)
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.Preferences.SetInt(CGame.MusicOnKey, musicOn);
        run.Launch();
        CMusicController music = CMusicController.instance!;
        // Puts in another clip before the title loads, so that the two cases differ: with music on
        // the title replaces it, with music off it stays and does not play.
        music.setMusicClip(CMusicController.BakeryClip);
        run.WaitForScene(SceneNames.Start);

        Assert.Equal(musicOn == 1, music.isMusicOn());
        Assert.Equal(musicOn == 1 ? CMusicController.TitleAndHomeClip : CMusicController.BakeryClip, music.musicNo);
        Assert.Equal(musicOn == 1, music.audioSource.IsPlaying);
        Assert.Same(music.music[music.musicNo], music.audioSource.Clip);
    }
}
