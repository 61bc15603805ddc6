/*
 * Follows the splash scene from launch to the scene it leads to, advancing the host's time by
 * hand. Without a saved language choice the logo gives way to the language camera, and a click
 * there is stored and moves the game on; with one, the title follows directly. Loading the splash
 * again in a running game must reuse the controllers already alive.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class SplashTests
{
    [Theory]
    [InlineData(0, SceneNames.StoryNew)]
    [InlineData(1, SceneNames.Start)]
    public void First_launch_shows_the_logo_then_the_language_choice_and_choosing_Chinese_is_kept(int storyPlayed, string expected)
    {
        using var run = new GameRun();
        // Set before the launch so that CGame starts with it; it decides whether the language
        // choice leads to StoryNew or to Start.
        if (storyPlayed == 1) run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        run.Launch();

        CGame game = CGame.instance!;
        Assert.Equal((1, 1, 1, storyPlayed), (game.musicOn, game.soundOn, game.language, game.storyPlayed));
        Image logo = run.Find<Image>("Logo");
        Camera languageCamera = run.Find<Camera>("Language Camera");
        run.Host.Advance(1.0);
        Assert.True(logo.Color.A > 240, "the logo has faded in after a second");
        Assert.False(languageCamera.Enabled);
        // Brings the time to 3.1 s, just past the end of the fade-out.
        run.Host.Advance(2.1);
        Assert.True(logo.Color.A < 5, "and out again after three");
        Assert.True(languageCamera.Enabled);
        Assert.Contains("中文", run.Host.DrawnTexts());

        run.Host.Click("Chinese");
        // The fallback of 1 differs from the expected 2, so a choice that was never stored fails
        // here.
        Assert.Equal(2, run.Preferences.GetInt(CGame.LanguageKey, 1));
        Assert.Equal(2, game.language);
        Assert.True(run.SavedRecord().languageSelected);
        Assert.Equal("好的", SDialog.instance!.yesNoDialog.yesText!.Content);
        run.Host.Step();
        Assert.Equal(expected, run.Scene);
    }

    [Fact]
    public void A_save_with_its_language_chosen_goes_from_the_logo_straight_to_the_title()
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        Camera languageCamera = run.Find<Camera>("Language Camera");
        bool choiceShown = false;
        // The camera is looked at each time the condition is tested, as a check at the end alone
        // would miss a choice shown only briefly.
        run.Host.RunUntil(() => { choiceShown |= languageCamera.Enabled; return run.Scene == SceneNames.Start; }, 240);
        Assert.False(choiceShown);
    }

    [Fact]
    public void A_second_splash_after_a_cloud_load_shows_the_logo_but_keeps_the_first_controllers()
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        CGame game = CGame.instance!;
        CScreenFader fader = CScreenFader.instance!;
        SDialog dialogs = SDialog.instance!;
        // Serves as a marker: the value would not stay false if the start step ran again.
        game.somethingClaimableAtHome = false;

        run.Host.LoadScene(SceneNames.Splash);
        run.Host.Step();
        Assert.Same(game, CGame.instance);
        Assert.Same(fader, CScreenFader.instance);
        Assert.Same(dialogs, SDialog.instance);
        Assert.False(game.somethingClaimableAtHome, "the first CGame's start step does not run again");
        Assert.Single(run.Host.Engine.Objects.FindAll<CGame>());
        // The yes/no dialog is an SDialogBox too, so only OK boxes are counted; a second set of
        // controllers would make two.
        Assert.Single(run.Host.Engine.Objects.FindAll<SDialogBox>(), b => b.isOKDialog);
        run.Host.Advance(1.0);
        Assert.True(run.Find<Image>("Logo").Color.A > 240);
        run.WaitForScene(SceneNames.Start);
    }
}
