/*
 * Drives the real story scene through a headless run and checks which film opens, what is counted
 * after it, how its controls behave and how the player gets home. The scene opens films through
 * the static `StoryNewScene.OpenFilm`, which is pointed at small generated clips before each test
 * and put back afterwards. Tests needing a longer, broken or sounding clip replace that hook
 * again, and must do so before the story scene loads. Most then go through `FirstRunToFilm`, while
 * the replay test starts from home, and assert on the live `SVideo`, the shared yes/no box,
 * preferences and the player's record.
 */
using System.Numerics;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Video;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Engine.Video;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

/// <summary>"Story New" with one-second films in place of the shipped ones (those are checked on their own).</summary>
public sealed class IntroVideoTests : IDisposable
{
    /// <summary>
    /// Given to the clips as names, so a test can tell from `Clip.Name` which language's film was
    /// opened.
    /// </summary>
    private const string EnglishMark = "english film", ChineseMark = "chinese film";

    // A point on the picture away from the controls in its middle.
    private static readonly Vector2 PictureCorner = new(200, 200);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins with these films: 12 frames
    /// at 12 fps, one second.
    /// </summary>
    public IntroVideoTests() => UseFilms(FilmFixture.Bytes(frames: 12, fps: 12), FilmFixture.Bytes(frames: 12, fps: 12));

    /// <summary>
    /// The hook is static and outlives the instance; left in place, the fixture films would leak
    /// into later tests.
    /// </summary>
    public void Dispose() => StoryNewScene.OpenFilm = StoryNewScene.DefaultOpenFilm;

    /// <summary>
    /// Any path other than the Chinese film's gets the English bytes and mark.
    /// </summary>
    private static void UseFilms(byte[] english, byte[] chinese) =>
        StoryNewScene.OpenFilm = (engine, path) => VideoClip.FromBytes(path == StoryNewScene.ChineseFilm ? ChineseMark : EnglishMark,
            path == StoryNewScene.ChineseFilm ? chinese : english);

    /// <summary>A first run up to the film: the logo, then the language choice.</summary>
    private static SVideo FirstRunToFilm(GameRun run, string language = "English")
    {
        run.Launch();
        run.Host.Advance(3.2);
        run.Host.Click(language);
        run.WaitForScene(SceneNames.StoryNew);
        return run.Find<SVideo>("SVideo");
    }

    [Theory]
    [InlineData("English", EnglishMark, "Skip")]
    [InlineData("Chinese", ChineseMark, "跳过")]
    public void A_first_run_plays_the_film_of_its_language_to_the_end_counts_it_once_and_No_leads_home(string language, string film, string skip)
    {
        using var run = new GameRun();
        SVideo video = FirstRunToFilm(run, language);
        run.Host.Step();
        Assert.Equal(film, video.video.Clip!.Name);
        Assert.True(video.video.IsPlaying);
        Assert.Same(video.video.Texture, video.screen.Texture);
        Assert.Equal(skip, video.skipButton.Content);

        run.Host.RunUntil(() => SDialog.instance!.yesNoDialog.dialogOpen, 120, "the closing question");
        SDialogBox box = SDialog.instance!.yesNoDialog;
        Assert.False(video.screen.GameObject.ActiveSelf || video.skipButton.GameObject.ActiveSelf);
        Assert.Equal(1, run.Preferences.GetInt(CGame.StoryPlayedKey, 0));
        // Achievement ids count from 1 and the array from 0, hence the minus one. Reading the
        // saved record shows the count was written out, not just held in memory.
        Assert.Equal(1, run.SavedRecord().achievement[CAchievementUtil.story_watched - 1].progress);
        Assert.Contains("\n", box.dialogText.Content, StringComparison.Ordinal);
        // The box is raised over the film; its dim lies at 2, under the film's camera, which shows black now.
        Assert.Equal((2f, 11f), (CScreenFader.instance!.camera.Depth, box.dialogCamera.Depth));

        // The second press proves that the box still takes taps after the first; each press must
        // open the channel once.
        run.Host.Click("Yes Button");
        run.Host.Click("Yes Button");
        Assert.Equal([SVideo.DefaultChannelAddress, SVideo.DefaultChannelAddress], run.Host.Browser.Opened);
        Assert.True(box.dialogOpen, "Yes keeps the question open");

        run.Host.Click("No Button");
        run.WaitForScene(SceneNames.Home);
        Assert.Equal(SceneNames.StoryNew, CGame.instance!.prevScene);
        Assert.True(box.isNotVideoDialog);
    }

    [Fact]
    public void A_replay_from_home_draws_and_takes_taps_above_the_dark_fader_and_a_skip_counts_nothing()
    {
        using var run = new GameRun();
        run.LaunchToHome();
        // Another question switched its No off before the replay.
        SDialog.instance!.yesNoDialog.isNoAvailable = false;

        run.Host.Click("Video Button");
        run.WaitForScene(SceneNames.StoryNew);
        run.Host.Step(2);
        // Guards the test's premise: the taps below prove something only while the black fader is
        // still up.
        Assert.True(CScreenFader.instance!.camera.Enabled && CScreenFader.instance.fadedIn, "the fader is still black");

        SVideo video = run.Find<SVideo>("SVideo");
        run.Host.ClickAt(PictureCorner);
        Assert.Equal(1f, video.videoControls.Alpha);
        run.Host.Click("Skip Button");
        run.Host.Step(2);
        Assert.True(SDialog.instance.yesNoDialog.dialogOpen);
        // Skipping ends in the same question as a full viewing, but the progress must still be 0.
        Assert.Equal(0, run.SavedRecord().achievement[CAchievementUtil.story_watched - 1].progress);

        // This press also shows that the film's question switched No back on, since it was turned
        // off above.
        run.Host.Click("No Button");
        run.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void A_second_full_viewing_adds_nothing_to_the_achievement()
    {
        using var run = new GameRun();
        FirstRunToFilm(run);
        run.Host.RunUntil(() => SDialog.instance!.yesNoDialog.dialogOpen, 120);
        run.Host.Click("No Button");
        run.WaitForScene(SceneNames.Home);
        // The walk-through starts on the first visit home; a player past it reaches the film's button.
        CPlayerDataHandler.instance.data.tutorialState = STutorial.TUTORIAL_FINISHED;
        // Changing the state alone does not take down a walk-through already on screen, which
        // could stand in the way of the button.
        STutorial.instance!.hideTutorial();
        run.Host.Step(30);
        run.Host.Click("Video Button");
        run.WaitForScene(SceneNames.StoryNew);
        run.Host.RunUntil(() => SDialog.instance!.yesNoDialog.dialogOpen, 120);
        Assert.Equal(1, CPlayerDataHandler.instance.data.achievement[CAchievementUtil.story_watched - 1].progress);
    }

    [Fact]
    public void The_speed_steps_by_half_between_one_and_two_and_greys_the_step_at_each_end()
    {
        using var run = new GameRun();
        // 240 frames at 12 fps last 20 seconds, so the film cannot end and raise its question in
        // mid-test.
        UseFilms(FilmFixture.Bytes(frames: 240, fps: 12), FilmFixture.Bytes(frames: 240, fps: 12));
        SVideo video = FirstRunToFilm(run);
        (float speed, bool slower, bool faster) State() =>
            (video.video.PlaybackSpeed, video.substractSpeedButton.RaycastTarget, video.addSpeedButton.RaycastTarget);

        // A button's `RaycastTarget` tells whether it can be pressed: at speed 1 only faster is
        // open, at 1.5 both, at 2 only slower.
        Assert.Equal((1f, false, true), State());
        video.playbackSpeedSubstract();
        Assert.Equal((1f, false, true), State());
        video.playbackSpeedAdd();
        Assert.Equal((1.5f, true, true), State());
        video.playbackSpeedAdd();
        Assert.Equal((2f, true, false), State());
        Assert.Equal(video.transparent, video.addSpeedButton.Color);
        video.playbackSpeedAdd();
        Assert.Equal((2f, true, false), State());
        video.playbackSpeedSubstract();
        Assert.Equal((1.5f, true, true), State());
        video.playbackSpeedSubstract();
        Assert.Equal((1f, false, true), State());
        // No tap was made on the picture, so the speed changes themselves must have brought up the
        // controls.
        Assert.Equal(1f, video.videoControls.Alpha);
    }

    [Fact]
    public void The_controls_fade_two_seconds_after_the_last_touch_and_pause_and_play_swap_their_buttons()
    {
        using var run = new GameRun();
        UseFilms(FilmFixture.Bytes(frames: 240, fps: 12), FilmFixture.Bytes(frames: 240, fps: 12));
        SVideo video = FirstRunToFilm(run);
        run.Host.Step();
        Assert.Equal(0f, video.videoControls.Alpha);

        run.Host.ClickAt(PictureCorner);
        run.Host.Advance(1.5);
        // The second tap restarts the wait: 1.9 seconds after it, 3.4 after the first, the
        // controls are still fully shown.
        run.Host.ClickAt(PictureCorner);
        run.Host.Advance(1.9);
        Assert.Equal(1f, video.videoControls.Alpha);
        run.Host.Advance(2.1);
        // Now 4.0 seconds after the last tap: two of waiting and two of fading leave alpha near a
        // half, so the whole fade takes about four. At 6.1 seconds it is over, and only then do
        // the controls stop taking input.
        Assert.InRange(video.videoControls.Alpha, 0.4f, 0.6f);
        Assert.True(video.videoControls.Interactable);
        run.Host.Advance(2.1);
        Assert.Equal((0f, false, false), (video.videoControls.Alpha, video.videoControls.Interactable, video.videoControls.BlocksRaycasts));

        run.Host.ClickAt(PictureCorner);
        run.Host.Click("Pause Button");
        long held = video.video.Frame;
        Assert.True(video.playButton.GameObject.ActiveSelf && !video.pauseButton.GameObject.ActiveSelf);
        run.Host.Advance(1);
        // A running film would have moved on by about 12 frames in that second.
        Assert.Equal(held, video.video.Frame);
        run.Host.Click("Play Button");
        Assert.True(video.pauseButton.GameObject.ActiveSelf && video.video.IsPlaying);
    }

    [Fact]
    public void With_music_off_the_film_plays_silent()
    {
        var audio = new RecordingAudio();
        using var run = new GameRun(audio: audio);
        run.Preferences.SetInt(CGame.MusicOnKey, 0);
        // `UseFilms` gives its clips no sound, so this test sets the hook itself and passes the
        // sound track along.
        StoryNewScene.OpenFilm = (engine, path) => VideoClip.FromBytes(path, FilmFixture.Bytes(frames: 24), engine.Assets.Clip(StoryNewScene.SoundTrack, streamed: true));
        SVideo video = FirstRunToFilm(run);
        run.Host.Step();
        Assert.True(video.video.GetDirectAudioMute(0));
        // `Last` throws when no voice is playing, so the sound must be running at volume zero, not
        // stopped.
        Assert.Equal(0f, audio.Voices.Last(v => v.IsPlaying).Volume);
    }

    [Fact]
    public void A_film_that_cannot_be_decoded_leads_home_with_a_logged_reason()
    {
        using var run = new GameRun();
        // Both languages get the same unreadable bytes, so the language chosen makes no
        // difference.
        UseFilms([.. "not a film"u8], [.. "not a film"u8]);
        FirstRunToFilm(run);
        // Nothing is clicked here: the scene must find its own way home, without the closing
        // question.
        run.WaitForScene(SceneNames.Home, 120);
        Assert.True(run.Host.Log.Contains("cannot be played"));
        // A film that failed does not count as played.
        Assert.Equal(0, run.Preferences.GetInt(CGame.StoryPlayedKey, 0));
    }
}
