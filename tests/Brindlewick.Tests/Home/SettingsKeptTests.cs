/*
 * Runs the game on real preferences in a temporary folder and checks what reaches the disk. Start
 * builds each GameRun over the same file and data folder, so a second run reads what the first one
 * wrote. One test restarts the game that way; the other blocks and unblocks writing while it
 * watches SSaveNotice. Dispose removes the folder afterwards.
 */
using Brindlewick.Core;
using Brindlewick.Engine.Platform;
using Brindlewick.Home;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Home;

/// <summary>The home settings written to the preferences file and found there by the next start.</summary>
public sealed class SettingsKeptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each test a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brindlewick-settings-" + Guid.NewGuid().ToString("N"));

    private string PreferencesFile => Path.Combine(folder, "config", "preferences.txt");

    private string DataFolder => Path.Combine(folder, "data");

    private GameRun Start() => new(new FilePreferences(PreferencesFile, new MemoryLog()), DataFolder);

    [Fact]
    public void Music_sound_and_language_chosen_at_home_are_kept_by_the_next_start()
    {
        // The first run is disposed before the next begins, so the two games do not overlap on the
        // same file.
        using (GameRun first = Start())
        {
            first.LaunchToHome();
            first.Host.Click("Settings Button");
            first.Host.Click("Music Button");
            first.Host.Click("Sound Button");
            first.Host.Click("Language Button");
            first.Host.Click("Chinese Choice");
            first.Host.Step(3);
            first.Host.Click("Yes Button");
            first.Host.Step(3);
        }

        using GameRun next = Start();
        next.Launch();
        next.WaitForScene(SceneNames.Start);
        // Music and sound were each clicked once and are now 0, off; 2 is the language stored by
        // the Chinese choice.
        Assert.Equal((0, 0, 2), (CGame.instance!.musicOn, CGame.instance.soundOn, CGame.instance.language));
        next.Host.Step(30);
        next.Host.Click("Start Button");
        next.WaitForScene(SceneNames.Home);
        next.Host.Step(3);
        SHome home = next.Home();
        Assert.Same(home.musicOff, home.musicImage.Sprite);
        Assert.Same(home.soundOff, home.soundImage.Sprite);
        Assert.Equal("农场", home.farmButton.Content);
    }

    [Fact]
    public void A_preferences_folder_that_refuses_writing_is_told_once_and_the_notice_goes_when_writing_works_again()
    {
        using GameRun run = Start();
        run.LaunchToHome();
        // Something the preferences cannot replace stands where they write, as in a folder made read-only.
        string blocker = PreferencesFile + ".tmp";
        Directory.CreateDirectory(blocker);
        SSaveNotice notice = SSaveNotice.instance!;

        run.Host.Click("Settings Button");
        run.Host.Click("Music Button");
        run.Host.Step(2);
        Assert.True(notice.isShown);
        Assert.Equal("Settings cannot be kept", notice.titleText.Content);
        Assert.StartsWith("The game's folder does not allow writing.", notice.reasonText.Content);
        // The reason is shown to the player without the path of the folder.
        Assert.DoesNotContain(folder, notice.reasonText.Content);
        run.Host.Click("Save Notice OK");
        run.Host.Click("Sound Button");
        // This second write fails too, but the dismissed notice stays away. The switch itself
        // still works: sound is 0 in the running game although it could not be stored.
        run.Host.Step(2);
        Assert.False(notice.isShown, "the same run of failures is told once");
        Assert.Equal(0, CGame.instance!.soundOn);

        Directory.Delete(blocker);
        run.Host.Click("Music Button");
        // With the blocker gone this write succeeds, which ends the run of failures. The next
        // blocked write starts a new run and must bring the notice back.
        run.Host.Step(2);
        Directory.CreateDirectory(blocker);
        run.Host.Click("Music Button");
        run.Host.Step(2);
        Assert.True(notice.isShown, "a failure after a good write is told again");
        Directory.Delete(blocker);
        // The notice lies over the switches; the next change comes from under it.
        run.Home().soundPressed();
        run.Host.Step(2);
        Assert.False(notice.isShown, "the notice goes by itself once writing works");
        // Sound was turned off while writing was blocked, so this press turns it on again and the
        // file holds 1.
        Assert.Contains("SoundOn=1", File.ReadAllText(PreferencesFile));
    }

    public void Dispose()
    {
        // An IOException, which includes a folder that was never created, does not turn a finished
        // test into a failure.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
