/*
 * Drives the settings of a freshly opened Home: language, sound, music, the store link and the
 * credits. Choose walks through the settings and language buttons, while the other tests call the
 * handlers of SHome directly. Results are read from the scene's labels and sprites, from the
 * stored preferences and from singletons such as CGame and SDialog, which are looked up only after
 * HomeRun.Open has started the game.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

public class SettingsTests
{
    /// <summary>
    /// Looked up at each use, so it follows the game started by the current test and not one from
    /// an earlier test.
    /// </summary>
    private static SDialogBox Question => SDialog.instance!.yesNoDialog;

    private static void Choose(GameRun run, string choice)
    {
        run.Host.Click("Settings Button");
        run.Host.Click("Language Button");
        run.Host.Click(choice);
        run.Host.Step(3);
    }

    /// <summary>
    /// English is already the language, so choosing it asks nothing and has no answer to click.
    /// Chinese asks first: No leaves language 1, Yes stores 2.
    /// </summary>
    [Theory]
    [InlineData("English Choice", null, 1, false)]
    [InlineData("Chinese Choice", "No Button", 1, true)]
    [InlineData("Chinese Choice", "Yes Button", 2, true)]
    public void A_language_choice_asks_first_and_either_answer_puts_the_dim_and_the_box_back(string choice, string? answer, int language, bool asked)
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        Question.isNoAvailable = false;
        Choose(run, choice);
        Assert.Equal(asked, Question.dialogOpen);
        if (asked)
        {
            Assert.Equal("Switch the game language to Chinese?", Question.dialogText.Content);
            // The box raises itself over the panel; once open it puts the dim just under it, at 2.
            Assert.Equal((2f, 11f), (CScreenFader.instance!.camera.Depth, Question.dialogCamera.Depth));
            run.Host.Click(answer!);
            run.Host.Step(3);
            // Either answer has to undo the raising: the dim goes from 2 back to 5 and the box
            // from 11 back to 4.
            Assert.Equal((5f, 4f), (CScreenFader.instance.camera.Depth, Question.dialogCamera.Depth));
        }
        Assert.Equal(language, CGame.instance!.language);
        Assert.Equal(language, run.Preferences.GetInt(CGame.LanguageKey, 1));
        Assert.True(home.languageCamera.Enabled, "the language panel stays open");
        Assert.Same(language == 2 ? home.languageSelected : home.languageUnselected, home.chineseImage.Sprite);
    }

    [Fact]
    public void Choosing_chinese_redraws_every_label_of_the_scene_in_the_chinese_font_and_texts()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        // Keyed by the label object, so each label is later compared with its own English text.
        var english = home.allLabels().ToDictionary(t => t, t => t.Content);
        Choose(run, "Chinese Choice");
        run.Host.Click("Yes Button");
        run.Host.Step(3);

        STextAsset fonts = STextAsset.instance!;
        // Inactive labels count too, because closed windows must also be redrawn. Persistent
        // objects, the name of the English choice and labels without letters are left out.
        List<Text> drawn = [.. run.Host.Engine.Objects.FindAll<Text>(includeInactive: true)
            .Where(t => !t.GameObject.IsPersistent && t.Name != "English Choice Name" && t.Content.Any(char.IsLetter))];
        Assert.NotEmpty(drawn);
        Assert.All(drawn, t => Assert.Same(fonts.chineseFont, t.EffectiveFont));
        // Labels that were empty or held only digits and signs may read the same in both
        // languages, so they are not compared.
        Assert.All(english.Where(e => e.Value.Length > 0 && e.Value.Any(char.IsLetter)), e => Assert.NotEqual(e.Value, e.Key.Content));
        Assert.Equal("农场", home.farmButton.Content);
        Assert.Equal(SHome.ChineseCaptionColor, home.farmButton.Color);
        Assert.Equal(SHome.ChineseCaptionColor.WithAlpha(SHome.HomeCaptionAlpha), home.homeButton.Color);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    public void The_sound_switch_stores_the_setting_and_clicks_only_when_turned_on(int before, int after, bool clicks)
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        // Only the running game's value is set here; the stored one has to come from soundPressed.
        CGame.instance!.soundOn = before;
        home.soundPressed();
        // The fallback of -1 tells a stored 0 apart from a setting that was never written.
        Assert.Equal((after, after), (CGame.instance.soundOn, run.Preferences.GetInt(CGame.SoundOnKey, -1)));
        Assert.Same(after == 1 ? home.soundOn : home.soundOff, home.soundImage.Sprite);
        Assert.Equal(clicks, home.buttonAudio!.IsPlaying);
    }

    [Fact]
    public void Turning_music_on_plays_the_home_clip_whatever_clip_was_current()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        CMusicController music = CMusicController.instance!;
        // Home opens with music on, so the first press turns it off.
        home.musicPressed();
        Assert.False(music.audioSource.IsPlaying);
        Assert.Equal(0, run.Preferences.GetInt(CGame.MusicOnKey, -1));
        // The farm clip is made current while the music is off. The second press must go back to
        // the home clip instead of resuming this one.
        music.setMusicClip(CMusicController.FarmClip);
        home.musicPressed();
        Assert.True(music.audioSource.IsPlaying);
        Assert.Equal(CMusicController.TitleAndHomeClip, music.musicNo);
    }

    [Fact]
    public void The_rate_link_opens_the_store_page_in_the_browser()
    {
        using GameRun run = HomeRun.Open();
        run.Home().ratePressed();
        // The host's browser records the addresses it is asked to open, which also shows that
        // there was exactly one.
        Assert.Equal([WebAddresses.storePage], run.Host.Browser.Opened);
    }

    [Fact]
    public void The_credits_roll_for_twenty_seconds_and_closing_early_leaves_the_mascot_hidden_and_reopening_restarts_the_roll()
    {
        using GameRun run = HomeRun.Open();
        SHome home = run.Home();
        home.creditsPressed();
        // The roll starts at -330, and the range leaves two units for movement that has already
        // begun.
        Assert.InRange(home.creditsScrollRect.AnchoredPosition.Y, -330f, -328f);
        run.Host.Advance(1);
        Assert.False(home.creditsToviImage.GameObject.ActiveSelf);
        home.creditsClosePressed();
        // Time runs on after the early close to show that nothing left of the roll brings the
        // mascot out.
        run.Host.Advance(2);
        Assert.False(home.creditsToviImage.GameObject.ActiveSelf);
        home.creditsPressed();
        Assert.InRange(home.creditsScrollRect.AnchoredPosition.Y, -330f, -328f);
        // One second more than the roll lasts: the text rests at its end, the routine is cleared
        // and the mascot appears.
        run.Host.Advance(21);
        Assert.Equal(SHome.CreditsEnd, home.creditsScrollRect.AnchoredPosition);
        Assert.Null(home.creditsRollingRoutine);
        Assert.True(home.creditsToviImage.GameObject.ActiveSelf);
        Assert.Contains(home.creditsHeadings, h => h.label.Content == "Fonts");
    }
}
