/*
 * Plays the story scene by simulated taps in a running game and checks pages, pictures, music,
 * saved flag and the way out. The page set is chosen through the static StoryScene.PageSet, which
 * outlives a game run, so Dispose puts it back to 0 after each test case. OpenBook prepares the
 * save, launches and loads the scene, and both tests start from the SStory it returns.
 */
using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Tutorial;

public sealed class StoryBookTests : IDisposable
{
    public void Dispose() => StoryScene.PageSet = 0;

    /// <summary>
    /// PageSet is written before the scene loads, and the played flag is cleared before Launch so
    /// that the game arrives at StoryNew, the scene waited for here.
    /// </summary>
    private static SStory OpenBook(GameRun run, int pageSet)
    {
        StoryScene.PageSet = pageSet;
        run.ReturningPlayer();
        run.Preferences.SetInt(CGame.StoryPlayedKey, 0);
        run.Launch();
        run.WaitForScene(SceneNames.StoryNew);
        // "Story" is opened by its name alone.
        run.Host.LoadScene(SceneNames.Story);
        return run.Find<SStory>("SStory");
    }

    [Theory]
    [InlineData(0, "brindlewick.story.1")]
    [InlineData(1, "brindlewick.story.19")]
    public void The_pages_turn_on_taps_once_the_box_is_up_change_picture_at_three_and_six_and_the_last_tap_goes_home(int pageSet, string firstKey)
    {
        using var run = new GameRun();
        SStory story = OpenBook(run, pageSet);
        run.Host.Step();
        Assert.Equal(CMusicController.StoryClip, CMusicController.instance!.musicNo);
        Assert.Equal(0.5f, CMusicController.instance.audioSource.Volume);

        // Taps while the first picture fades in are ignored.
        run.Host.Click("Story Tap");
        Assert.Equal(0, story.textIndex);
        run.Host.RunUntil(() => story.textBoxAppeared, 120);
        Assert.Equal(DLanguage.getText(firstKey), story.textBoxText.Content);

        // Texts of the video pop-up, gathered so the loop can show that none of them ends up in
        // the story's own text box.
        string[] videoTexts = [.. new[] { SVideo.SkipKey, SVideo.DialogTitleKey, SVideo.DialogTextKey }.Select(DLanguage.getText)];
        var pictures = new List<int>();
        for (int page = 1; page <= StoryPages.LastPage; page++)
        {
            run.Host.Click("Story Tap");
            // A tap during the pop-up counts for nothing.
            run.Host.Click("Story Tap");
            Assert.Equal(page, story.textIndex);
            run.Host.RunUntil(() => story.textBoxAppeared, 120);
            Assert.Same(story.clip[page], story.audioSource.Clip);
            Assert.DoesNotContain(story.textBoxText.Content, videoTexts);
            Assert.NotEqual("", story.textBoxText.Content);
            pictures.Add(story.storyIndex);
            Assert.True(story.storyImage[story.storyIndex].Enabled);
        }
        // One entry per page from 1 to 8: pages 1 and 2 keep picture 0, page 3 brings picture 1
        // and page 6 brings picture 2.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2], pictures);
        Assert.False(story.storyImage[0].Enabled, "the first picture faded out");

        // With the last page up, a tap turns nothing: it sets the played flag in both the
        // preferences and the live CGame, then leaves for Home.
        run.Host.Click("Story Tap");
        Assert.Equal((1, 1), (run.Preferences.GetInt(CGame.StoryPlayedKey, 0), CGame.instance!.storyPlayed));
        run.WaitForScene(SceneNames.Home);
        Assert.Equal(SceneNames.Story, CGame.instance.prevScene);
        // The music faded out and stopped before its volume came back, so the change made no loud burst.
        Assert.False(CMusicController.instance.audioSource.IsPlaying && CMusicController.instance.musicNo == CMusicController.StoryClip);
        Assert.Equal(1f, CMusicController.instance.audioSource.Volume);
    }

    [Fact]
    public void An_unknown_page_set_shows_nothing_and_ignores_taps()
    {
        using var run = new GameRun();
        // No page set 7 exists, so the tap must leave the index at 0, the first picture disabled
        // and the scene unchanged.
        SStory story = OpenBook(run, 7);
        run.Host.Advance(2);
        run.Host.Click("Story Tap");
        Assert.Equal((0, false), (story.textIndex, story.storyImage[0].Enabled));
        Assert.Equal(SceneNames.Story, run.Scene);
    }
}
