using Brindlewick.Core;
using Brindlewick.GameScenes;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Core;

public class LeavingAPlaceTests
{
    private static HashSet<string> Loaded(GameRun run) => run.Host.Graphics.Textures.Loaded.Select(t => t.Path).ToHashSet();

    [Fact]
    public void After_a_tour_of_every_place_and_back_to_the_title_only_the_titles_pictures_stay_loaded()
    {
        using var run = new GameRun();
        run.Preferences.SetInt(CGame.StoryPlayedKey, 1);
        run.SaveBeforeLaunch(d =>
        {
            d.languageSelected = true;
            d.tutorialState = 100;
            d.tutorialcandyGift = false;
            d.noticeAutoFarmShow = false;
        });
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        run.Host.Step(60);
        void BackToTitle()
        {
            CGame.instance!.nextScene = SceneNames.Start;
            CGame.instance.changeScene();
            run.WaitForScene(SceneNames.Start);
            // No button leads back to the title, which lightens only after the logo: lift the black here.
            SceneChange.lighten(CScreenFader.instance!);
            run.Host.Step(60);
        }
        // The title as it is after any loading screen: the loading screen's own walk is kept for the next one.
        run.Host.Click("Start Button");
        run.WaitForScene(SceneNames.Home);
        BackToTitle();
        HashSet<string> title = Loaded(run);

        var tour = new List<(string place, int loaded)>();
        void Visit(string button, string scene)
        {
            run.Host.Click(button);
            run.WaitForScene(scene);
            run.Host.Step(60);
            tour.Add((scene, run.Host.Graphics.Textures.Loaded.Count));
        }
        Visit("Start Button", SceneNames.Home);
        Visit("Farm Button", SceneNames.Farm);
        Visit("Market Button", SceneNames.Market);
        Visit("Bakery Button", SceneNames.SmallBakery);
        Visit("Pantry Button", SceneNames.Pantry);
        BackToTitle();

        // Each place held more than the title, and none of it is left once the title is back.
        Assert.All(tour, visit => Assert.True(visit.loaded > title.Count, $"{visit.place} held {visit.loaded}"));
        Assert.Equal(title.Order(), Loaded(run).Order());
    }
}
