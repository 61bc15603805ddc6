/*
 * Tests the column of place buttons, alone and inside real places. Column adds a scene that holds
 * nothing but a camera, a canvas and the output of NavigationBarBuilder, and returns the run with
 * the list that its buttons write their scene names to. The first two tests use it to check
 * presses, badges and the button of the open place. The last loads real scenes and compares the
 * caption colours for a stored language.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;
using Brindlewick.GameScenes;
using Brindlewick.Tutorial;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class NavigationBarTests
{
    /// <summary>
    /// Has to differ from the game's own scene names, so that registering it does not clash with a
    /// real place.
    /// </summary>
    private const string TestScene = "Navigation Test";

    /// <summary>A title-screen run with an extra scene that holds only the column, as <paramref name="place"/> would.</summary>
    private static (GameRun run, List<string> pressed) Column(string place, int bakeryLevel)
    {
        // Not disposed here: it goes back to the caller, which wraps it in a using block.
        var run = new GameRun();
        run.ReturningPlayer();
        var pressed = new List<string>();
        // The callback runs when the scene is loaded, not when it is registered, so a bakery level
        // set further down still counts for the column it builds.
        run.Host.Engine.Scenes.Register(TestScene, engine =>
        {
            Camera camera = SceneKit.Camera("Test Camera", CameraDepths.SceneUI);
            Canvas canvas = SceneKit.Canvas("Test Canvas", camera, takesInput: true);
            NavigationBarBuilder.Build(engine, canvas, place, pressed.Add);
        });
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        // Set after the title has been reached, when the run's record is live, and before the
        // scene is loaded, because the bakery button takes its target from this level.
        CPlayerDataHandlerData().bakeryLevel = bakeryLevel;
        run.Host.LoadScene(TestScene);
        run.Host.Step(2);
        return (run, pressed);
    }

    private static DPlayerData CPlayerDataHandlerData() => CPlayerDataHandler.instance.data;

    /// <summary>
    /// Five buttons are pressed but four names are expected, in the order of the presses. Farm is
    /// the open place and is pressed last, so if its button were live a fifth name would end the
    /// list. The bakery button gives a different scene at each of the levels 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.SmallBakery)]
    [InlineData(2, SceneNames.Bakery)]
    [InlineData(3, SceneNames.BakeryLv3)]
    public void Each_button_hands_its_place_to_the_scene_and_the_bakery_follows_the_level(int bakeryLevel, string bakeryScene)
    {
        (GameRun run, List<string> pressed) = Column(SceneNames.Farm, bakeryLevel);
        using (run)
        {
            foreach (string button in new[] { "Home Button", "Market Button", "Bakery Button", "Pantry Button", "Farm Button" })
                run.Host.Click(button);
            // The open place's own button stays in the column but does nothing.
            Assert.Equal([SceneNames.Home, SceneNames.Market, bakeryScene, SceneNames.Pantry], pressed);
        }
    }

    /// <summary>
    /// Two bakery scenes are listed because each must count as the open bakery and drop the same
    /// badge, even though the level in the record is 1 in these runs.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Farm, "Farm Notification")]
    [InlineData(SceneNames.Bakery, "Bakery Notification")]
    [InlineData(SceneNames.BakeryLv3, "Bakery Notification")]
    [InlineData(SceneNames.Market, "Market Notification")]
    [InlineData(SceneNames.Home, "Home Notification")]
    public void Every_other_place_has_a_badge_and_the_open_place_none(string place, string missingBadge)
    {
        (GameRun run, _) = Column(place, 1);
        using (run)
        {
            NavigationBar bar = run.Find<NavigationBar>("Navigation Bar");
            string[] all = ["Home Notification", "Farm Notification", "Market Notification", "Bakery Notification"];
            foreach (string badge in all)
                Assert.Equal(badge != missingBadge, run.Host.Engine.Objects.FindIncludingInactive(badge) != null);
            Assert.Null(run.Host.Engine.Objects.FindIncludingInactive("Pantry Notification"));
            GameObject?[] wired = [bar.badges.homeNotification, bar.badges.farmNotification, bar.badges.marketNotification, bar.badges.bakeryNotification];
            // There are four possible badges and the pantry has none, so leaving out that of the
            // open place gives three. This checks the fields of the bar, while the loop above
            // checks the objects by name.
            Assert.Equal(3, wired.Count(b => b != null));
            Assert.False(bar.button(place)!.Interactable);
            Assert.Contains("Market", run.Host.DrawnTexts());
        }
    }

    /// <summary>The farm, the market and home colour the column alike: the language's colour, the open place dimmed.</summary>
    [Theory]
    [InlineData(SceneNames.Farm, GameLanguage.English)]
    [InlineData(SceneNames.Farm, GameLanguage.Chinese)]
    [InlineData(SceneNames.Market, GameLanguage.Chinese)]
    [InlineData(SceneNames.Home, GameLanguage.Chinese)]
    public void Every_place_colours_the_captions_by_the_language_and_dims_its_own(string place, int language)
    {
        var preferences = new Brindlewick.Engine.Platform.MemoryPreferences();
        // Stored before the run is created, so the game finds the language already chosen when it
        // starts.
        preferences.SetInt(CGame.LanguageKey, language);
        using var run = new GameRun(preferences);
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        CPlayerDataHandlerData().noticeAutoFarmShow = false;
        run.Host.LoadScene(place);
        run.Host.Advance(0.5);
        NavigationBar bar = run.Find<NavigationBar>("Navigation Bar");
        for (int i = 0; i < NavigationBar.Places.Length; i++)
            Assert.Equal(NavigationBar.CaptionColor(language, NavigationBar.Places[i].place == place), bar.captions[i].Color);
        // The loop takes its expected colours from CaptionColor itself, so it would not notice a
        // wrong colour there. This line compares a caption of a place that is not open with the
        // fixed colours for the two languages.
        Assert.Equal(language == GameLanguage.English ? Color.White : NavigationBar.ChineseCaptionColor, bar.captions[4].Color);
    }
}
