/*
 * Plays the title screen end to end in a headless game and checks which scene follows it. Each
 * test builds a GameRun, prepares the save or load times before Launch, waits for Start, and only
 * then clicks or reads singletons such as CGame.instance. Scene changes pass through Loading while
 * CGame holds the previous and next scene names, so the tests wait for each stop in turn. The last
 * test runs two games over the same storage to see what a relaunch reads back.
 */
using Brindlewick.Core;
using Brindlewick.Engine;
using Brindlewick.Engine.Platform;
using Brindlewick.Engine.UI;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class TitleTests
{
    /// <summary>
    /// Each row pairs a saved tutorial state with the scene the Start button must open. The states
    /// do not map in blocks: 12 belongs to the farm although 10 and 11 open Home. The upper edge
    /// lies between 98, which still opens the bakery, and 99, which opens Home; 0 and -1 cover the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(100, SceneNames.Home)]
    [InlineData(99, SceneNames.Home)]
    [InlineData(1, SceneNames.Farm)]
    [InlineData(2, SceneNames.Farm)]
    [InlineData(12, SceneNames.Farm)]
    [InlineData(6, SceneNames.Market)]
    [InlineData(7, SceneNames.Market)]
    [InlineData(14, SceneNames.Market)]
    [InlineData(3, SceneNames.SmallBakery)]
    [InlineData(4, SceneNames.SmallBakery)]
    [InlineData(5, SceneNames.SmallBakery)]
    [InlineData(8, SceneNames.SmallBakery)]
    [InlineData(9, SceneNames.SmallBakery)]
    [InlineData(13, SceneNames.SmallBakery)]
    [InlineData(18, SceneNames.SmallBakery)]
    [InlineData(19, SceneNames.Bakery)]
    [InlineData(98, SceneNames.Bakery)]
    [InlineData(0, SceneNames.Home)]
    [InlineData(10, SceneNames.Home)]
    [InlineData(11, SceneNames.Home)]
    [InlineData(15, SceneNames.Home)]
    [InlineData(16, SceneNames.Home)]
    [InlineData(17, SceneNames.Home)]
    [InlineData(-1, SceneNames.Home)]
    public void Start_darkens_and_goes_through_Loading_to_the_scene_of_the_tutorial_state(int tutorialState, string expected)
    {
        using var run = new GameRun();
        run.ReturningPlayer(tutorialState);
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        Assert.Equal("Start", run.Find<Text>("Start Button Label").Content);

        run.Host.Click("Start Button");
        CScreenFader fader = CScreenFader.instance!;
        Assert.True(fader.camera.Enabled);
        run.WaitForScene(SceneNames.Loading, 30);
        // An alpha of 255 is fully opaque, so Loading may only appear once the screen is
        // completely dark.
        Assert.Equal(255, fader.screenFaderImage.Color.A);
        // While Loading shows, CGame must already hold both ends of the trip, with Start as the
        // scene left behind.
        Assert.Equal((SceneNames.Start, expected), (CGame.instance!.prevScene, CGame.instance.nextScene));

        run.WaitForScene(expected, 60);
        // The farm is recognised by its handler alone and leaves here, so the fader check at the
        // end does not apply to it.
        if (expected == SceneNames.Farm)
        {
            Assert.NotNull(run.Host.Engine.Objects.Find("SFarmHandler"));
            return;
        }
        if (expected == SceneNames.Home) Assert.NotNull(run.Host.Engine.Objects.Find("Home"));
        bool bakery = expected is SceneNames.SmallBakery or SceneNames.Bakery;
        // The two bakeries have differently named root objects. Market matches neither branch and
        // is covered by the fader check alone.
        if (bakery) Assert.NotNull(run.Host.Engine.Objects.Find(expected == SceneNames.SmallBakery ? "SSmallBakery" : "SBakery"));
        else if (expected is not (SceneNames.Market or SceneNames.Home)) Assert.Contains($"\"{expected}\" is not built yet.", string.Concat(run.Host.DrawnTexts()));
        // Half a second of frames gives the fade time to finish before the fader camera is
        // expected to be off.
        run.Host.Advance(0.5);
        Assert.False(fader.camera.Enabled, "the stand-in lightens the screen as a game scene does");
    }

    [Fact]
    public void A_scene_change_to_a_name_that_is_no_scene_goes_to_the_title()
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Click("Start Button");
        run.WaitForScene(SceneNames.Home);
        // changeScene takes no argument, so the target has to be in nextScene before the call.
        CGame.instance!.nextScene = "Not A Place";
        CGame.instance.changeScene();
        run.WaitForScene(SceneNames.Start, 120);
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("\"Not A Place\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loads of 0 and 0.2 seconds are held to the half-second minimum, while a 2 second load sets
    /// the duration itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(2f, 2f)]
    public void Loading_shows_for_at_least_half_a_second_and_until_the_load_is_done(float loadSeconds, float atLeast)
    {
        using var run = new GameRun();
        run.ReturningPlayer();
        // The delay is attached to Home because that is where this returning player lands, as the
        // scene check below confirms.
        run.Host.Engine.Scenes.SetLoadSeconds(SceneNames.Home, loadSeconds);
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Click("Start Button");
        run.WaitForScene(SceneNames.Loading, 30);
        double shownAt = Time.realtimeSinceStartup;
        SLoading loading = run.Find<SLoading>("SLoading");
        var framesShown = new HashSet<int>();
        // The condition doubles as a sampler: it records the sprite index each time it is
        // evaluated. It tests the scene first, so the loading component is not read once its scene
        // has gone.
        run.Host.RunUntil(() =>
        {
            if (run.Scene != SceneNames.Loading) return true;
            framesShown.Add(loading.spriteIndex);
            return false;
        }, 300);
        double shown = Time.realtimeSinceStartup - shownAt;
        Assert.Equal(SceneNames.Home, run.Scene);
        // The tenth of a second above the minimum allows for whole frames: a 0.2 second load must
        // show for 0.5 to 0.6 seconds.
        Assert.InRange(shown, atLeast, atLeast + 0.1);
        Assert.True(framesShown.Count > 1, "the mascot walks");
    }

    [Fact]
    public void Start_over_writes_a_new_game_and_stays_on_the_title_and_the_next_launch_asks_for_the_language()
    {
        // Both runs share these preferences and this folder, which makes the second run a relaunch
        // of the same installation. The GUID keeps parallel or repeated test runs apart.
        var preferences = new MemoryPreferences();
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-sos-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new GameRun(preferences, folder))
            {
                run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
                run.SaveBeforeLaunch(d => { d.languageSelected = true; d.tutorialState = 100; d.money = 5000; });
                run.Launch();
                run.WaitForScene(SceneNames.Start);
                run.Host.Step();
                Assert.True(SMoney.instance!.moneyBarCamera.Enabled, "the title shows the currency bar");
                Assert.Contains("5,000", run.Host.DrawnTexts());
                run.Host.Click("Start Over Button");
                run.Host.Advance(1);
                Assert.Equal(SceneNames.Start, run.Scene);
                // The reset is checked on the labels, in the drawn texts and in the saved record,
                // since any one of them could keep the old 5000 alone.
                Assert.Equal(("0", "0"), (SMoney.instance.coinText.Content, SMoney.instance.candyText.Content));
                Assert.DoesNotContain("5,000", run.Host.DrawnTexts());
                var saved = run.SavedRecord();
                Assert.Equal((0, 0, false), (saved.money, saved.tutorialState, saved.languageSelected));
            }
            // The first run is disposed before this one opens the same folder.
            using (var next = new GameRun(preferences, folder))
            {
                next.Launch();
                next.Host.Advance(3.1);
                // The language question returns because the reset saved languageSelected as false.
                Assert.True(next.Find<Camera>("Language Camera").Enabled);
                next.Host.Click("English");
                next.Host.Step();
                Assert.Equal(SceneNames.Start, next.Scene);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
